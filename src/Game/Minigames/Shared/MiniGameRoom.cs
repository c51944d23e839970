using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Props;
using Game.Shell;

namespace Game.Minigames.Shared;

/// <summary>
/// Base of the room behaviours that run mini-games (one per room scene, on the object named after the
/// room). It owns the play-house lock: one game of the room is open at a time, a game completed in
/// this visit cannot be opened again, and the lock is given back exactly when the game closes.
/// </summary>
public abstract class MiniGameRoom : Behaviour
{
    /// <summary>Holders of the 2D colliders that make the characters touchable.</summary>
    public SceneObject?[] charctersCollider = [];
    /// <summary>Every active <see cref="Interactable"/> of the scene, collected when the room starts.</summary>
    public Interactable[] interactableObj = [];
    /// <summary>The object carrying the <see cref="CharacterBarController"/>, where the room has a bar.</summary>
    public SceneObject? bar;
    /// <summary>The room's camera, which the lock freezes.</summary>
    [FromScene] public CameraController? roomCamera;
    /// <summary>The room's own corner controls (the settings gear): out of the way while a popup is open.</summary>
    public SceneObject?[] cornerControls = [];

    private readonly CornerControls corner = new();

    private PlayHouseLock? held;
    /// <summary>Games closed half-way by their close button: their popup, and whether the guide arrow showed.</summary>
    private readonly Dictionary<string, (SceneObject?[] popup, bool arrowShown)> waiting = [];

    /// <summary>The completion key of the game now open, or null.</summary>
    public string? OpenGame { get; private set; }

    /// <summary>Places the guide arrow "Arrow" at a local point with a fresh bob; x = 100 parks it.</summary>
    public static void downArrow(float pX, float pY) => GuideArrow.Place(pX, pY);

    /// <summary>Bound to the room's scene buttons: goes to a scene through the loading scene.</summary>
    public void NextScene(string NextSceneName) => RoomLeaving.ThroughLoading(NextSceneName);

    protected void CollectInteractables() => interactableObj = SceneObject.FindObjectsOfType<Interactable>();

    /// <summary>
    /// Opens the game with this completion key and locks the play-house. True when the caller goes on with
    /// the game's opening steps; false while a game is open, when this game was already completed in this
    /// visit, and when it was closed half-way: then it is shown again just as it was left, and the
    /// caller has nothing more to do.
    /// </summary>
    public bool TryOpen(string key)
    {
        if (OpenGame != null || PlayHouseLock.IsHeld || CompletionKey.IsDone(key)) return false;
        held = PlayHouseLock.Take(charctersCollider, interactableObj, bar, roomCamera);
        if (held == null) return false;
        OpenGame = key;
        HideCornerControls();
        if (!waiting.Remove(key, out var left)) return true;
        Popup.Show(left.popup);
        Popup.Thaw(left.popup);
        if (left.arrowShown) GuideArrow.Show();
        GameResumed();
        return false;
    }

    /// <summary>
    /// The popup's close button: the open game is put away as it is (its tweens held, its popup hidden)
    /// and the play-house unlocked; the offer stays, and opening it again shows the game where it was.
    /// Ignored while the game is finishing, when there is nothing left to come back to.
    /// </summary>
    public void CloseHalfWay(IReadOnlyList<SceneObject?> popup)
    {
        if (OpenGame is not { } key || waiting.ContainsKey(key) || CompletionKey.IsDone(key) || IsFinishing) return;
        Popup.Freeze(popup);
        Popup.Hide(popup);
        waiting[key] = ([.. popup], GuideArrow.IsShown);
        GuideArrow.Hide();
        UnlockAfterThisFrame();
    }

    /// <summary>
    /// Unlocks once this frame's touch listeners have run, so the release on a close button reaches
    /// nothing behind it; called twice in a frame, it still unlocks once.
    /// </summary>
    protected void UnlockAfterThisFrame()
    {
        CancelInvoke(nameof(UnlockAfterClose));
        Invoke(nameof(UnlockAfterClose), 0f);
    }

    /// <summary>The second half of <see cref="CloseHalfWay"/>, a delayed call of the same frame.</summary>
    public void UnlockAfterClose()
    {
        CloseUnfinished();
        GameClosedHalfWay();
    }

    /// <summary>The open game has begun its end (a stitch or a last card on its way): it cannot be put away now.</summary>
    protected virtual bool IsFinishing => false;

    /// <summary>A game closed half-way was opened again: the room's own offers follow.</summary>
    protected virtual void GameResumed() { }

    /// <summary>A game was just put away half-way: the room's own offers follow.</summary>
    protected virtual void GameClosedHalfWay() { }

    /// <summary>The game completed: writes its key and unlocks the play-house.</summary>
    protected void Complete()
    {
        if (OpenGame != null) CompletionKey.Complete(OpenGame);
        Unlock();
    }

    /// <summary>
    /// The child closed the game before its end (a close button): unlocks and leaves its key as it is, so
    /// the game can be opened again and goes on where it stopped.
    /// </summary>
    protected void CloseUnfinished() => Unlock();

    /// <summary>
    /// The game cannot go on (its tool is missing or hidden): hides its popup and unlocks, leaving the key
    /// at 0 and the offer in place, so the child can open it again.
    /// </summary>
    protected void Abandon(IReadOnlyList<SceneObject?> popup, string reason)
    {
        Log.Warning($"{GetType().Name}: {reason}; the game is closed so the room can be played on.");
        Popup.Hide(popup);
        // A step that ran on while its game was put away gave up: the next opening starts afresh.
        foreach (var (key, left) in waiting.ToArray())
            if (left.popup.Any(popup.Contains)) waiting.Remove(key);
        Unlock();
    }

    private void Unlock()
    {
        // A game's end or close changes the room the child left before it.
        StateSaverAndLoader.instance?.RoomChanged();
        held?.Release();
        held = null;
        OpenGame = null;
        Invoke(nameof(ShowCornerControls), CornerControls.BackAfter);
    }

    private void HideCornerControls()
    {
        CancelInvoke(nameof(ShowCornerControls));
        corner.Hide(cornerControls);
    }

    /// <summary>The corner controls hidden for the game are back (a delayed call after its close).</summary>
    public void ShowCornerControls() => corner.Show();

    protected override void OnDestroy()
    {
        held?.Abandon();
        held = null;
    }
}
