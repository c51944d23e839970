/*
 * Forwards each call to the preference store or data folder of Runtime.Current, so it holds no
 * state and follows whichever runtime is current at that moment.
 */
namespace Engine;

/// <summary>Static access to the preference store for behaviours.</summary>
public static class Prefs
{
    public static int GetInt(string key, int fallback = 0) => Runtime.Current.Prefs.GetInt(key, fallback);
    public static void SetInt(string key, int value) => Runtime.Current.Prefs.SetInt(key, value);
    public static bool HasKey(string key) => Runtime.Current.Prefs.HasKey(key);
    public static void DeleteKey(string key) => Runtime.Current.Prefs.DeleteKey(key);
    public static string DataPath => Runtime.Current.Data.Path;
}
