namespace Game.Controls;

/// <summary>A hold on the camera's pan (<see cref="CameraPan"/>); giving it back twice is harmless.</summary>
public sealed class PanHold
{
    internal PanHold(bool forPress) => ForPress = forPress;

    internal bool ForPress { get; }

    /// <summary>Whether the hold still keeps the camera still: false once given back, or dropped with its press or its room.</summary>
    public bool IsOut { get; internal set; }

    public void GiveBack() => CameraPan.GiveBack(this);
}
