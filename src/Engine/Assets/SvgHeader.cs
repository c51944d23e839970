/*
 * Takes an SVG's size from its text by regex, with no XML parser. ReadSize isolates the root tag,
 * collects its size attributes, lets the viewBox fill in whichever side is missing, and rounds the
 * result to whole pixels. It throws FormatException when there is no root tag or no positive size.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Reads an SVG's size in pixels from its root element, without drawing it.</summary>
public static partial class SvgHeader
{
    [GeneratedRegex("<svg[^>]*>", RegexOptions.Singleline)]
    private static partial Regex Root();

    [GeneratedRegex("\\b(width|height|viewBox)\\s*=\\s*\"([^\"]*)\"")]
    private static partial Regex Attr();

    public static (int width, int height) ReadSize(string svgText)
    {
        var root = Root().Match(svgText);
        if (!root.Success) throw new FormatException("no <svg> element");
        float? w = null, h = null;
        float[]? viewBox = null;
        foreach (Match m in Attr().Matches(root.Value))
        {
            var v = m.Groups[2].Value;
            switch (m.Groups[1].Value)
            {
                case "width": w = ParseLength(v); break;
                case "height": h = ParseLength(v); break;
                case "viewBox":
                    viewBox = v.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                               .Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
                    break;
            }
        }
        // Each side falls back by itself: width="48" with viewBox "0 0 24 32" gives 48 by 32.
        w ??= viewBox?.Length == 4 ? viewBox[2] : null;
        h ??= viewBox?.Length == 4 ? viewBox[3] : null;
        // The negated pattern rejects null and NaN as well as zero and negatives.
        if (w is not > 0 || h is not > 0) throw new FormatException("the <svg> element has no usable width and height");
        return ((int)MathF.Round(w.Value), (int)MathF.Round(h.Value));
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
