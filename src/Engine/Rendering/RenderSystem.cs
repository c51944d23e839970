namespace Engine;

/// <summary>
/// The live renderers and their draw order. The sorted list is rebuilt into a reused buffer
/// each frame, so drawing allocates nothing in steady state.
/// </summary>
public sealed class RenderSystem
{
    private readonly List<Renderer> live = new();
    private readonly List<Renderer> sorted = new();
    private int sequence;
    private static readonly Comparison<Renderer> Order = Compare;

    internal void Add(Renderer r)
    {
        r.RenderSequence = ++sequence;
        live.Add(r);
    }

    internal void Remove(Renderer r) => live.Remove(r);

    public IReadOnlyList<Renderer> Live => live;

    /// <summary>Live renderers back to front.</summary>
    public List<Renderer> Sorted()
    {
        sorted.Clear();
        sorted.AddRange(live);
        sorted.Sort(Order);
        return sorted;
    }

    /// <summary>Live renderers that can show in the view, back to front; the rest are not even sorted.</summary>
    public List<Renderer> SortedInView(Bounds view)
    {
        sorted.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            var r = live[i];
            if (!r.CullsByBounds || r.Bounds.Intersects2D(view)) sorted.Add(r);
        }
        sorted.Sort(Order);
        return sorted;
    }

    public static int Compare(Renderer a, Renderer b)
    {
        int c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        if (c != 0) return c;
        return a.RenderSequence.CompareTo(b.RenderSequence);
    }

    /// <summary>Draws the world pass back to front.</summary>
    public void DrawWorld(IDrawSink sink) => Draw(Sorted(), sink);

    /// <summary>Draws the world pass back to front, leaving out what lies wholly outside the view.</summary>
    public void DrawWorld(IDrawSink sink, Bounds view) => Draw(SortedInView(view), sink);

    private static void Draw(List<Renderer> list, IDrawSink sink)
    {
        for (int i = 0; i < list.Count; i++) list[i].Draw(sink);
    }
}
