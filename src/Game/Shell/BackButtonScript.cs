using Engine;

namespace Game.Shell;

/// <summary>The back key in a room: closes an open panel, or else saves the room once and leaves.</summary>
public sealed class BackButtonScript : Behaviour
{
    public string goToSceneName = "";
    private bool stop;

    protected override void OnUpdate()
    {
        if (stop || !Input.GetKeyDown(Key.Escape) || OpenPanels.CloseTopmost()) return;
        stop = true;
        RoomLeaving.Leave();
        SoundController.ResumeTimeAndSound();
        Scenes.LoadAsync(goToSceneName);
    }
}
