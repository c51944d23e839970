using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// Per-visit completion keys of the mini-games, integers in the preference store: the room writes 0 to
/// its keys when it starts, a game writes 1 when it completes, so every visit offers every game again.
/// </summary>
public static class CompletionKey
{
    public const string KitchenCleaning = "KitchenCleaning";
    public const string Dust = "Dust";
    public const string TeddyBearRepair = "TeddyBearRepair";
    public const string PhotoFrame = "PhotoFrame";
    public const string Lamp = "Lamp";
    public const string Cleaning = "Cleaning";
    public const string SofaRepair = "SofaRepair";
    public const string MirrorCleaning = "MirrorCleaning";
    public const string ToiletCleaning = "ToiletCleaning";

    public static void Reset(params ReadOnlySpan<string> keys)
    {
        foreach (var k in keys) Prefs.SetInt(k, 0);
    }

    /// <summary>The game completed in this visit; it also earns the game's lasting sticker.</summary>
    public static void Complete(string key)
    {
        Prefs.SetInt(key, 1);
        GameStickers.Earn(key);
    }

    public static bool IsDone(string key) => Prefs.GetInt(key) == 1;
}
