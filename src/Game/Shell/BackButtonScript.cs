using Engine;
using Game.Props;

namespace Game.Shell;

/// <summary>The back key in a room: saves the room once and leaves.</summary>
public sealed class BackButtonScript : Behaviour
{
    public string goToSceneName = "";
    private bool stop;

    protected override void OnUpdate()
    {
        if (stop || !Input.GetKeyDown(Key.Escape)) return;
        stop = true;
        // The saver's static outlives its room; a room without one must not save the room before.
        if (StateSaverAndLoader.instance is { IsDestroyed: false } saver) saver.SaveTheState();
        // An open settings panel has stopped time and sound; they must not stay stopped in the next scene.
        Time.TimeScale = 1;
        AudioListener.Volume = 1;
        Scenes.LoadAsync(goToSceneName);
    }
}
