using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The lamp's tap target: opens the wire repair and shows, again and again until the popup closes, a
/// hand that presses on a wire end and drags it to its partner.
/// </summary>
public sealed class KidsRoomButton : Behaviour
{
    public const string HandName = "Hand1Anim";
    public static readonly Vector3 HandFrom = new(-1.014f, 0.418f, 0);
    public static readonly Vector3 HandTo = new(1.278f, -0.504f, 0);
    public const float HandDelay = 0.5f;
    public const float HandSeconds = 1f;
    public const float HandPause = 0.5f;

    public SceneObject?[] WireRepairPopup = [];
    /// <summary>The demonstrating hand pressed and lifted.</summary>
    public Sprite? PointerDown;
    public Sprite? PointerUp;

    protected override void OnStart() => Popup.Hide(WireRepairPopup);

    protected override void OnPointerTap()
    {
        var room = KidsRoom.Current;
        if (room == null || !room.OpenWireRepair(WireRepairPopup)) return;
        AgainPlay();
    }

    /// <summary>One cycle of the demonstration.</summary>
    public void AgainPlay()
    {
        var hand = SceneObject.Find(HandName);
        if (hand == null) return;
        var picture = hand.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = PointerDown;
        hand.Transform.LocalPosition = HandFrom;
        hand.Transform.TweenLocalMove(HandTo, HandSeconds).SetDelay(HandDelay).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (picture != null) picture.Sprite = PointerUp;
            // The pause is a tween that stands still, not a delayed call: a popup put away holds it with the slide.
            hand.Transform.TweenLocalMove(HandTo, HandPause).OnComplete(AgainPlay);
        });
    }
}
