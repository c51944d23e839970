using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// What lasts of the mini-games: a sticker for each game the child has finished at least once, kept in
/// the preference store across launches (key "Sticker" + the game's name, 1 once earned). Unlike the
/// completion keys, no room start resets them, and a grown-up's fresh room leaves them.
/// </summary>
public static class GameStickers
{
    public const string KeyPrefix = "Sticker";

    // The games that have no completion key of their own.
    public const string Germs = "Germs";
    public const string LivingRoomDust = "LivingRoomDust";
    public const string Pool = "Pool";
    public const string Garden = "Garden";
    public const string Laundry = "Laundry";

    public static void Earn(string game) => Prefs.SetInt(KeyPrefix + game, 1);

    public static bool Has(string game) => Prefs.GetInt(KeyPrefix + game) == 1;
}
