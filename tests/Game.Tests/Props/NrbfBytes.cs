using System.Text;

namespace Game.Tests.Props;

/// <summary>Builds record streams byte by byte, independently of the game's writer.</summary>
internal sealed class NrbfBytes
{
    private readonly List<byte> bytes = new();

    public NrbfBytes B(params byte[] values) { bytes.AddRange(values); return this; }
    public NrbfBytes I32(int v) { bytes.AddRange(BitConverter.GetBytes(v)); return this; }
    public NrbfBytes F32(float v) { bytes.AddRange(BitConverter.GetBytes(v)); return this; }

    /// <summary>A length-prefixed string: 7-bit variable-length count, then UTF-8 bytes.</summary>
    public NrbfBytes Str(string s)
    {
        var utf8 = Encoding.UTF8.GetBytes(s);
        uint n = (uint)utf8.Length;
        while (n >= 0x80) { bytes.Add((byte)(n | 0x80)); n >>= 7; }
        bytes.Add((byte)n);
        bytes.AddRange(utf8);
        return this;
    }

    public byte[] ToArray() => bytes.ToArray();
}
