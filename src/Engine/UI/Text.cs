using System.Numerics;

namespace Engine;

/// <summary>
/// Plain text in a UI rectangle, for the grown-ups' screens (consent, privacy, the parent gate):
/// words wrap at the rectangle's width, lines are centred or left-aligned, and the block is
/// centred vertically. It is never a hit target. Wrapping is measured by the sink that draws it
/// and kept until the text, its size or its rectangle change.
/// </summary>
public sealed class Text : UIElement
{
    private string value = "";
    private readonly List<string> lines = new();
    private (string value, float width, float height, IDrawSink? sink) wrappedFor;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Line height in UI units.</summary>
    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = new(0.353f, 0.231f, 0.18f, 1f);
    public bool Centred { get; set; } = true;
    public float LineSpacing { get; set; } = 1.3f;

    internal void DrawRect(IDrawSink sink, in CanvasSpace space, Vector2 min, Vector2 max)
    {
        if (Color.a <= 0 || value.Length == 0) return;
        var a = space.Map(min);
        var b = space.Map(max);
        float scale = (max.X - min.X) == 0 ? 1f : (b.X - a.X) / (max.X - min.X);
        float height = FontSize * scale;
        if (height <= 0) return;
        float width = b.X - a.X;
        Wrap(sink, width, height);
        float step = height * LineSpacing;
        float blockTop = (a.Y + b.Y) * 0.5f + (lines.Count * step - (step - height)) * 0.5f;
        for (int i = 0; i < lines.Count; i++)
        {
            float x = a.X;
            if (Centred) x += (width - sink.MeasureText(lines[i], height)) * 0.5f;
            sink.DrawText(lines[i], new Vector2(x, blockTop - i * step - height), height, Color);
        }
    }

    /// <summary>The lines as last wrapped (tests read them).</summary>
    public IReadOnlyList<string> Lines => lines;

    private void Wrap(IDrawSink sink, float width, float height)
    {
        var key = (value, width, height, (IDrawSink?)sink);
        if (wrappedFor == key) return;
        wrappedFor = key;
        lines.Clear();
        foreach (var paragraph in value.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && sink.MeasureText(candidate, height) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
    }
}
