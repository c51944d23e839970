using System.Numerics;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// The quads of a frame as they went to the window (logical pixels, texture coordinates, tints),
/// so the bench can draw exactly them again without the engine: the cost of the picture alone.
/// </summary>
internal sealed class QuadRecording
{
    private readonly List<(Vector2 position, Vector2 uv)> vertices = new();
    private readonly List<Raylib_cs.Color> tints = new();

    public int Quads => tints.Count;
    /// <summary>The texture of the first quad; 0 when none was drawn.</summary>
    public uint FirstTexture { get; private set; }

    public void BeginQuad(uint texture, Raylib_cs.Color tint)
    {
        if (tints.Count == 0) FirstTexture = texture;
        tints.Add(tint);
    }

    public void Vertex(Vector2 position, Vector2 uv) => vertices.Add((position, uv));

    /// <summary>Submits every quad from one texture through the same batch the game uses.</summary>
    public void Replay(uint texture)
    {
        Rlgl.SetTexture(texture);
        for (int q = 0; q < tints.Count; q++)
        {
            var c = tints[q];
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (int k = 4 * q; k < 4 * q + 4; k++)
            {
                var (p, uv) = vertices[k];
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }
}
