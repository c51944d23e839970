using Engine;
using Game.Gate;

namespace Game.Shell;

/// <summary>
/// Full screen as the grown-ups chose it, kept in the preference store: taken at start, and stored
/// whenever the screen changes (F11 or Alt+Enter in the window, the settings panel).
/// </summary>
public static class FullScreenChoice
{
    public const string Key = "FullScreen";

    /// <summary>Takes the stored choice and keeps it up to date; <paramref name="startFullScreen"/> (--fullscreen) holds for this launch and is not stored.</summary>
    public static void Follow(Runtime runtime, bool startFullScreen)
    {
        runtime.Screen.FullScreen = startFullScreen || runtime.Prefs.GetInt(Key) != 0;
        runtime.Screen.FullScreenChanged += on => runtime.Prefs.SetInt(Key, on ? 1 : 0);
    }

    /// <summary>The settings panel's switch, behind the parent gate.</summary>
    public static void AskToToggle() =>
        ParentGate.Guard(Screen.FullScreen ? "To leave full screen" : "To play full screen", () => Screen.FullScreen = !Screen.FullScreen);
}
