using System.Numerics;
using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The cabinet's cleaning offer: a tap opens the cleaning popup (the play-house locked behind it) and
/// pops its title up once. Taps are ignored while a game is open and once the cabinet is clean.
/// </summary>
public sealed class CabnetButton : Behaviour
{
    public const string Room = "GroundFloor";

    /// <summary>The popup objects to show; the same objects as the room's list.</summary>
    public SceneObject?[] CleaningPopup = [];
    /// <summary>The title that pops up once and is then destroyed.</summary>
    public SceneObject? Text;

    protected override void OnPointerTap()
    {
        var room = SceneObject.Find(Room)?.GetComponent<GroundFloor>();
        if (room == null || room.brush == null)
        {
            Log.Warning("CabnetButton: no ground-floor room or brush; the cabinet stays closed.");
            return;
        }
        if (!room.TryOpen(CompletionKey.KitchenCleaning)) return;
        Popup.Show(CleaningPopup);
        PopTitle();
    }

    private void PopTitle()
    {
        if (Text == null || Text.IsDestroyed) return;
        var title = Text;
        title.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic, 0.25f, 0.25f).OnComplete(() =>
            title.Transform.TweenScale(Vector3.Zero, 0.5f).SetDelay(0.5f).SetEase(Ease.InElastic, 0.25f, 0.25f)
                .OnComplete(() => SceneObject.Destroy(title)));
    }
}
