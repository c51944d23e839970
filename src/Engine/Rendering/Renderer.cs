namespace Engine;

/// <summary>
/// Base of everything drawn in the world. Draw order: sorting layer (back to front, as listed in
/// the project settings), then sorting order (higher in front), then depth (larger z further
/// back), then the order in which renderers became live.
/// </summary>
public abstract class Renderer : LiveComponent
{
    private string sortingLayerName = "Default";
    // The index is derived from the name, and looked up again when the project settings are replaced.
    private ProjectSettings? indexSettings;
    private int sortingLayerIndex;

    public int SortingOrder { get; set; }
    internal int RenderSequence;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            indexSettings = null;
        }
    }

    /// <summary>Position of <see cref="SortingLayerName"/> in the current project settings' sorting layers.</summary>
    public int SortingLayerIndex
    {
        get
        {
            var settings = ProjectSettings.Current;
            if (!ReferenceEquals(settings, indexSettings))
            {
                sortingLayerIndex = settings.SortingLayerIndex(sortingLayerName);
                indexSettings = settings;
            }
            return sortingLayerIndex;
        }
    }

    /// <summary>World-space bounds.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether everything drawn lies within <see cref="Bounds"/>, so a renderer outside the view can be skipped.</summary>
    public virtual bool CullsByBounds => true;

    /// <summary>Draws in world units; called only for live renderers, back to front.</summary>
    public abstract void Draw(IDrawSink sink);

    protected internal override void OnLiveChanged(bool live)
    {
        if (live) SceneObject.Runtime.Rendering.Add(this);
        else SceneObject.Runtime.Rendering.Remove(this);
    }
}
