namespace Game.Controls;

/// <summary>A hold on the camera's pan (<see cref="CameraPan"/>); giving it back twice is harmless.</summary>
public sealed class PanHold
{
    internal PanHold(bool forPress) => ForPress = forPress;

    internal bool ForPress { get; }

    public void GiveBack() => CameraPan.GiveBack(this);
}
