using Engine;
using Game.Props;

namespace Game.Surprises;

/// <summary>
/// Night in a room: while its light switch is off, a night tint lies over the background and the
/// furniture; what is drawn above the tint (the lamp's glow, the characters and what they play
/// with) stays bright. It follows the switch, whose state the room file keeps, so a room left dark
/// is dark again when it is entered.
/// </summary>
public sealed class RoomDimmer : Behaviour
{
    public SwitcherObject? lightSwitch;
    public SceneObject? nightTint;

    /// <summary>A switcher's touchCount is true while it is off.</summary>
    public bool IsDim => lightSwitch != null && lightSwitch.touchCount;

    protected override void OnUpdate()
    {
        if (nightTint == null) return;
        bool dim = IsDim;
        if (nightTint.ActiveSelf != dim) nightTint.SetActive(dim);
    }
}
