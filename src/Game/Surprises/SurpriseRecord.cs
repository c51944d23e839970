using Engine;

namespace Game.Surprises;

/// <summary>
/// Which surprises the child has found, kept in the preferences as "Surprise.&lt;Room&gt;.&lt;Name&gt;" = 1,
/// so they are remembered across launches and a fresh room (which only removes the room file) keeps them.
/// </summary>
public static class SurpriseRecord
{
    public static string Key(string room, string name) => $"Surprise.{room}.{name}";

    public static bool IsFound(string key) => Prefs.GetInt(key) == 1;

    /// <summary>Marks the surprise found; true only the first time.</summary>
    public static bool MarkFound(string key)
    {
        if (IsFound(key)) return false;
        Prefs.SetInt(key, 1);
        return true;
    }
}
