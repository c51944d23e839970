using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Reads an SVG's size in pixels from its root element, without drawing it.</summary>
public static class SvgHeader
{
    // The root element comes first; a file's first bytes are read for it, and the whole file only when they do not hold it.
    private const int HeaderBytes = 2048;

    /// <summary>The size of the SVG in this file, read from its first bytes when they hold the root element.</summary>
    public static (int width, int height) ReadFile(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[(int)Math.Min(HeaderBytes, file.Length)];
        file.ReadExactly(head);
        var text = Encoding.UTF8.GetString(head);
        if (RootElement(text) == null && file.Length > head.Length) text = File.ReadAllText(path);
        return ReadSize(text);
    }

    public static (int width, int height) ReadSize(string svgText)
    {
        var root = RootElement(svgText) ?? throw new FormatException("no <svg> element");
        float? w = Attribute(root, "width") is { } ws ? ParseLength(ws) : null;
        float? h = Attribute(root, "height") is { } hs ? ParseLength(hs) : null;
        float[]? viewBox = Attribute(root, "viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        w ??= viewBox?.Length == 4 ? viewBox[2] : null;
        h ??= viewBox?.Length == 4 ? viewBox[3] : null;
        if (w is not > 0 || h is not > 0) throw new FormatException("the <svg> element has no usable width and height");
        return ((int)MathF.Round(w.Value), (int)MathF.Round(h.Value));
    }

    /// <summary>The text of the first complete &lt;svg ...&gt; tag, or null.</summary>
    private static string? RootElement(string text)
    {
        for (int at = text.IndexOf("<svg", StringComparison.Ordinal); at >= 0; at = text.IndexOf("<svg", at + 4, StringComparison.Ordinal))
        {
            int after = at + 4;
            if (after < text.Length && !char.IsWhiteSpace(text[after]) && text[after] != '>' && text[after] != '/') continue;
            int end = text.IndexOf('>', after);
            return end < 0 ? null : text[at..(end + 1)];
        }
        return null;
    }

    /// <summary>The double-quoted value of an attribute of the tag, or null; the name must stand on its own (not "stroke-width").</summary>
    private static string? Attribute(string tag, string name)
    {
        for (int at = tag.IndexOf(name, StringComparison.Ordinal); at >= 0; at = tag.IndexOf(name, at + 1, StringComparison.Ordinal))
        {
            if (!char.IsWhiteSpace(tag[at - 1])) continue;
            int i = at + name.Length;
            while (i < tag.Length && char.IsWhiteSpace(tag[i])) i++;
            if (i >= tag.Length || tag[i] != '=') continue;
            i++;
            while (i < tag.Length && char.IsWhiteSpace(tag[i])) i++;
            if (i >= tag.Length || tag[i] != '"') continue;
            int close = tag.IndexOf('"', i + 1);
            return close < 0 ? null : tag[(i + 1)..close];
        }
        return null;
    }

    /// <summary>
    /// "48px" gives 48; "100%" or "2em" gives null, which hands that side to the viewBox.
    /// </summary>
    private static float? ParseLength(string v)
    {
        v = v.Trim();
        if (v.EndsWith("px", StringComparison.Ordinal)) v = v[..^2];
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;
    }
}
