/*
 * Forwards static calls to the current Runtime, so one must be in place before use; it keeps no
 * state, and PersistentDataPath comes from Data where the rest go to App.
 */
namespace Engine;

/// <summary>Static app services for behaviours.</summary>
public static class Application
{
    public static void OpenUrl(string url) => Runtime.Current.App.OpenUrl(url);
    public static void Quit() => Runtime.Current.App.Quit();
    public static Reachability InternetReachability => Runtime.Current.App.Reachability;
    public static WebRequestOperation Get(string url) => Runtime.Current.App.Get(url);
    public static void RunOnMainThread(Action action) => Runtime.Current.App.RunOnMainThread(action);
    public static string PersistentDataPath => Runtime.Current.Data.Path;
}
