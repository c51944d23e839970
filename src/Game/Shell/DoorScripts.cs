/*
 * Swaps two door objects, open and closed, and shows the exit button only with the open one.
 * Presses reach OnPress through the pointer route while the component is enabled, and the active
 * state of closeDoor decides which door is tested. The button runs GoToNextScene, which saves,
 * closes the cover and hands over to a routine that loads the next scene.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Props;
using Game.Sound;

namespace Game.Shell;

/// <summary>
/// A room's exit door: opens and closes on a press (a listener on the pointer route); its button saves
/// the room and leaves after the closing transition.
/// </summary>
public sealed class DoorScripts : Behaviour, IPointerHandler
{
    public SceneObject? openDoor;
    public SceneObject? closeDoor;
    public Button? nextButton;
    public string nextSceneName = "";
    public AudioClip? openingSound;
    public AudioClip? closingSound;
    [FromScene(Optional = true)] public SoundManager? sounds;
    /// <summary>The room's saver, which the way out saves first.</summary>
    [FromScene] public StateSaverAndLoader? saver;
    /// <summary>The room's cover, closed on the way out.</summary>
    [FromScene] public SplashController? cover;
    /// <summary>
    /// Set by the first use of the button and not cleared here, so further clicks cannot save or
    /// load again.
    /// </summary>
    private bool stop;

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);
    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    protected override void OnStart()
    {
        nextButton?.OnClick.AddListener(GoToNextScene);
        // Brings both doors and the button into step whatever the scene had active; the closing
        // sound is requested here too.
        CloseTheDoor();
    }

    private void CloseTheDoor()
    {
        sounds?.PlayEffect(closingSound);
        closeDoor?.SetActive(true);
        openDoor?.SetActive(false);
        nextButton?.SceneObject.SetActive(false);
    }

    private void OpenTheDoor()
    {
        sounds?.PlayEffect(openingSound);
        closeDoor?.SetActive(false);
        openDoor?.SetActive(true);
        nextButton?.SceneObject.SetActive(true);
    }

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() { }

    void IPointerHandler.OnPress(Vector3 screen)
    {
        var cam = Camera.Main;
        if (cam == null || closeDoor == null) return;
        var p = cam.ScreenToWorldPoint(screen) with { Z = 0 };
        if (closeDoor.ActiveSelf)
        {
            // A door without a sprite renderer gives null bounds, which fails the comparison with
            // true, so the press is ignored.
            if (BoundsOf(closeDoor)?.Contains2D(new Vector2(p.X, p.Y)) == true) OpenTheDoor();
        }
        else if (openDoor != null && BoundsOf(openDoor)?.Contains2D(new Vector2(p.X, p.Y)) == true) CloseTheDoor();
    }

    private static Bounds? BoundsOf(SceneObject o) => o.GetComponent<SpriteRenderer>()?.Bounds;

    public void GoToNextScene()
    {
        if (stop) return;
        stop = true;
        sounds?.PlayEffect(sounds.buttonClick);
        // The save comes before the delayed load, while the room's objects are still there.
        RoomLeaving.Leave(saver);
        cover?.CloseSplash();
        StartRoutine(LeaveAfterTransition());
    }

    private IEnumerator LeaveAfterTransition()
    {
        // Holds the load back for 2 s so the cover has time to close.
        yield return Wait.Seconds(2f);
        Scenes.LoadAsync(nextSceneName);
    }
}
