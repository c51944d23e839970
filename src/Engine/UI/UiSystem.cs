namespace Engine;

/// <summary>
/// The UI event system: which element is under the pointer, which is selected, and button
/// clicks. It works at time scale 0. STUB: the UI subsystem fills this in.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;
    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    public bool IsPointerOverUI { get; internal set; }
    public SceneObject? Selected { get; set; }
    /// <summary>False when the scene has no event system: every touch is then off the UI.</summary>
    public bool Enabled { get; set; } = true;

    internal void ProcessPointer() { }

    /// <summary>Draws screen-space canvases in pixels, by canvas sorting order.</summary>
    public void DrawScreen(IDrawSink sink) { }
}
