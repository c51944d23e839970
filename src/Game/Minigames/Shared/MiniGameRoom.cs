using Engine;
using Game.Controls;
using Game.Playhouse;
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

    private PlayHouseLock? held;

    /// <summary>The completion key of the game now open, or null.</summary>
    public string? OpenGame { get; private set; }

    /// <summary>Places the guide arrow "Arrow" at a local point with a fresh bob; x = 100 parks it.</summary>
    public static void downArrow(float pX, float pY) => GuideArrow.Place(pX, pY);

    /// <summary>Bound to the room's scene buttons: goes to a scene through the loading scene.</summary>
    public void NextScene(string NextSceneName)
    {
        LoadingScene.SceneName = NextSceneName;
        Scenes.Load("LoadingScene");
    }

    protected void CollectInteractables() => interactableObj = SceneObject.FindObjectsOfType<Interactable>();

    /// <summary>
    /// Opens the game with this completion key and locks the play-house; false (nothing changes) while
    /// a game is open, or when this game was already completed in this visit.
    /// </summary>
    public bool TryOpen(string key)
    {
        if (OpenGame != null || PlayHouseLock.IsHeld || CompletionKey.IsDone(key)) return false;
        held = PlayHouseLock.Take(charctersCollider, interactableObj, bar, roomCamera);
        if (held == null) return false;
        OpenGame = key;
        return true;
    }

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
        Unlock();
    }

    private void Unlock()
    {
        held?.Release();
        held = null;
        OpenGame = null;
    }

    protected override void OnDestroy()
    {
        held?.Abandon();
        held = null;
    }
}
