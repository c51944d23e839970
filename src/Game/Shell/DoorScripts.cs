using System.Collections;
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Shell;

/// <summary>A room's exit door: opens and closes on a tap; its button saves the room and leaves after the closing transition.</summary>
public sealed class DoorScripts : Behaviour
{
    public SceneObject? openDoor;
    public SceneObject? closeDoor;
    public Button? nextButton;
    public string nextSceneName = "";
    public AudioClip? openingSound;
    public AudioClip? closingSound;
    private bool stop;

    protected override void OnEnable() => MainScript.TouchBegin += OnTouchBegin;
    protected override void OnDisable() => MainScript.TouchBegin -= OnTouchBegin;

    protected override void OnStart()
    {
        nextButton?.OnClick.AddListener(GoToNextScene);
        CloseTheDoor();
    }

    private void CloseTheDoor()
    {
        SoundManager.instance?.PlayEffect(closingSound);
        closeDoor?.SetActive(true);
        openDoor?.SetActive(false);
        nextButton?.SceneObject.SetActive(false);
    }

    private void OpenTheDoor()
    {
        SoundManager.instance?.PlayEffect(openingSound);
        closeDoor?.SetActive(false);
        openDoor?.SetActive(true);
        nextButton?.SceneObject.SetActive(true);
    }

    private void OnTouchBegin(Vector3 screen)
    {
        var cam = Camera.Main;
        if (cam == null || closeDoor == null || PlayHouseLock.IsHeld) return;
        var p = cam.ScreenToWorldPoint(screen) with { Z = 0 };
        if (closeDoor.ActiveSelf)
        {
            if (BoundsOf(closeDoor)?.Contains2D(new Vector2(p.X, p.Y)) == true) OpenTheDoor();
        }
        else if (openDoor != null && BoundsOf(openDoor)?.Contains2D(new Vector2(p.X, p.Y)) == true) CloseTheDoor();
    }

    private static Bounds? BoundsOf(SceneObject o) => o.GetComponent<SpriteRenderer>()?.Bounds;

    public void GoToNextScene()
    {
        if (stop) return;
        stop = true;
        SoundManager.instance?.PlayEffect(SoundManager.instance.buttonClick);
        // The saver's static outlives its room; a room without one must not save the room before.
        if (StateSaverAndLoader.instance is { IsDestroyed: false } saver) saver.SaveTheState();
        SplashController.instance?.CloseSplash();
        StartRoutine(LeaveAfterTransition());
    }

    private IEnumerator LeaveAfterTransition()
    {
        yield return Wait.Seconds(2f);
        Scenes.LoadAsync(nextSceneName);
    }
}
