namespace Game.Minigames.Shared;

/// <summary>
/// A tool that moves only after a pointer-down of its own: <see cref="stop"/> is set from creation and
/// at every release, so a drag that began before the tool became draggable does not move it.
/// </summary>
public abstract class StoppableToolDrag : ToolDrag
{
    public bool stop = true;

    protected override bool Stopped
    {
        get => stop;
        set => stop = value;
    }
}
