using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.Bedroom;

/// <summary>
/// The photo frame's puzzle, on "PhotoFrame": a tap opens the torn photo, four slots present cards
/// from the pile (<see cref="ParentChildHandle"/>), and when every card is in its place the popup
/// closes and the frame becomes an animated prop.
/// </summary>
public sealed class FrameBtn : Behaviour
{
    public const string FrameName = "PhotoFrame";
    private const float CloseDelay = 0.5f;

    public SceneObject?[] pictureMiniGame = [];
    /// <summary>The cards not placed yet.</summary>
    public List<SceneObject> myCards = [];
    public List<SceneObject> slots = [];
    /// <summary>The empty places of the slots and the pile's tray: they go when the last card is in.</summary>
    public SceneObject?[] emptyPlaces = [];

    protected override void OnStart() => Popup.Hide([Popup.Part(pictureMiniGame, 0), Popup.Part(pictureMiniGame, 1)]);

    protected override void OnPointerTap()
    {
        var room = Bedroom.Find();
        if (room == null || !room.TryOpenGame(CompletionKey.PhotoFrame)) return;
        Popup.Show([Popup.Part(pictureMiniGame, 0), Popup.Part(pictureMiniGame, 1)]);
        foreach (var slot in slots)
            if (slot != null && slot.GetComponent<ParentChildHandle>() == null) slot.AddComponent<ParentChildHandle>();
    }

    /// <summary>A card is in its place: celebrated there; the last one is celebrated over the whole photo, and the puzzle closes.</summary>
    public void AgainSetCards(SceneObject crd)
    {
        myCards.Remove(crd);
        if (myCards.Count > 0)
        {
            Celebration.PlayAt(crd.Transform.Position);
            return;
        }
        // The whole photo is back: nothing empty is left beside it, and the room celebrates it.
        Popup.Hide(emptyPlaces);
        Celebration.Play();
        Invoke(nameof(PuzzlePopupBack), CloseDelay);
    }

    public void PuzzlePopupBack()
    {
        Bedroom.Find()?.PuzzleSolved();
        SceneObject.Destroy(this);
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        GetComponent<StateChangerObject>()?.isSpriteBased = false;
        Popup.Hide([Popup.Part(pictureMiniGame, 0), Popup.Part(pictureMiniGame, 1)]);
    }
}
