namespace Engine;

/// <summary>Static access to the logical screen for behaviours.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Screen.Width;
    public static int Height => Runtime.Current.Screen.Height;

    /// <summary>Pixels kept free for a banner at the bottom (<see cref="ScreenInfo.BottomInset"/>).</summary>
    public static float BottomInset
    {
        get => Runtime.Current.Screen.BottomInset;
        set => Runtime.Current.Screen.BottomInset = value;
    }

    /// <summary>Whether the game fills the display (<see cref="ScreenInfo.FullScreen"/>).</summary>
    public static bool FullScreen
    {
        get => Runtime.Current.Screen.FullScreen;
        set => Runtime.Current.Screen.FullScreen = value;
    }

    public static bool NeverSleep
    {
        get => Runtime.Current.Screen.NeverSleep;
        set => Runtime.Current.Screen.NeverSleep = value;
    }
}
