using Engine;
using Game.Gate;
using Game.Props;

namespace Game.Shell;

/// <summary>
/// A grown-up's way to give a room its fresh start: the button shows beside the open settings
/// panel and, behind the parent gate, forgets the room's file and opens the room again as new.
/// </summary>
public sealed class FreshRoom : Behaviour
{
    public SceneObject? button;
    /// <summary>The settings panel's blocker: the button shows while it does.</summary>
    public SceneObject? maskingImage;

    protected override void OnUpdate()
    {
        if (button == null) return;
        bool panelOpen = maskingImage != null && maskingImage.ActiveSelf;
        if (button.ActiveSelf != panelOpen) button.SetActive(panelOpen);
    }

    public void AskForFreshRoom() => ParentGate.Guard("To reset this room", StartFresh);

    /// <summary>Removes the room's file and loads the room again, so it starts as it was built.</summary>
    public void StartFresh()
    {
        var room = Scenes.ActiveSceneName;
        StateSaverAndLoader.instance?.ForgetTheRoom();
        SoundController.ResumeTimeAndSound();
        Scenes.Load(room);
    }
}
