using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.KidsRoom;

/// <summary>The lamp's wire repair: three pairs of wire ends joined in any order, then the lamp works.</summary>
public sealed partial class KidsRoom
{
    public const float WirePopupBackDelay = 0.5f;

    /// <summary>The wire-repair popup (hidden at room start).</summary>
    public SceneObject?[] WireRepairPopup = [];
    /// <summary>The lamp prop: a <see cref="KidsRoomButton"/> and a <see cref="StateChangerObject"/>.</summary>
    public SceneObject? Lamp;
    /// <summary>The working lamp's pictures, one per state of the lamp's state changer.</summary>
    public Sprite?[] LampSprite = [];
    /// <summary>True while the wire repair has yet to finish.</summary>
    public bool WiresStop;
    /// <summary>"Wires": collects one loose piece per joined colour.</summary>
    public SceneObject? Wires;

    /// <summary>
    /// Opens the wire repair from the lamp's tap target: locks, shows the popup and makes the six
    /// ends draggable. False when the room refuses (another game open, or the lamp already repaired).
    /// </summary>
    public bool OpenWireRepair(IReadOnlyList<SceneObject?> popup)
    {
        if (!TryOpen(CompletionKey.Lamp)) return false;
        Popup.Show(popup.Count > 0 ? popup : WireRepairPopup);
        foreach (var colour in WireEnd.Colours)
            for (int i = 1; i <= 2; i++)
            {
                var end = SceneObject.Find(WireEnd.Name(colour, i));
                if (end == null) Report($"{WireEnd.Name(colour, i)} is missing");
                else ToolMotion.Attach<KidsroomDrag>(end);
            }
        return true;
    }

    private void WatchWires()
    {
        if (!WiresStop || Wires == null || !Wires.ActiveInHierarchy || Wires.Transform.ChildCount <= 2) return;
        Celebration.Play();
        CompletionKey.Complete(CompletionKey.Lamp);
        Invoke(nameof(WirePopupBack), WirePopupBackDelay);
        WiresStop = false;
    }

    /// <summary>Closes the wire repair: the lamp gets its working pictures and its tap target goes.</summary>
    public void WirePopupBack()
    {
        ShowWorkingPictures(Lamp, LampSprite, "lamp");
        var hand = SceneObject.Find(KidsRoomButton.HandName);
        if (hand != null) Tweens.Kill(hand.Transform);
        Popup.Hide(WireRepairPopup);
        Complete();
        var button = Lamp?.GetComponent<KidsRoomButton>();
        if (button != null) SceneObject.Destroy(button);
    }
}
