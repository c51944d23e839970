using Engine;
using Game.Props;

namespace Game.Shell;

/// <summary>
/// The room is being left. Every way out goes through here: the exit door, the back key, the settings
/// panel's Home and Menu, a mini-game's house button, the menu's exit, the window's close button and
/// the stop signals. The room is saved as the back key always saved it (during a mini-game, as it was
/// before the game froze it), and the writer is waited for, at most two seconds.
/// </summary>
public static class RoomLeaving
{
    /// <summary>Saves the room now shown (through its own saver where the caller holds it), if it keeps a file, and waits for the write.</summary>
    public static void Leave(StateSaverAndLoader? saver = null)
    {
        saver ??= StateSaverAndLoader.instance;
        // The saver's static outlives its room; a room without one must not save the room before.
        if (saver is { IsDestroyed: false }) saver.SaveTheState();
        Runtime.Current.Data.WaitForWriter();
    }

    /// <summary>Leaves for a scene through the loading scene, time and sound running again.</summary>
    public static void ThroughLoading(string sceneName)
    {
        Leave();
        SoundController.ResumeTimeAndSound();
        LoadingScene.SceneName = sceneName;
        Scenes.Load("LoadingScene");
    }

    /// <summary>Leaves the game.</summary>
    public static void Quit()
    {
        Leave();
        Application.Quit();
    }
}
