using Engine;

namespace Game;

/// <summary>The back key in a room: saves the room once and leaves.</summary>
public sealed class BackButtonScript : Behaviour
{
    public string goToSceneName = "";
    private bool stop;

    protected override void OnUpdate()
    {
        if (stop || !Input.GetKeyDown(Key.Escape)) return;
        stop = true;
        StateSaverAndLoader.instance?.SaveTheState();
        Scenes.LoadAsync(goToSceneName);
    }
}
