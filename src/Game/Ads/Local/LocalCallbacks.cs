using Engine;

namespace Game.Ads.Local;

/// <summary>Stand-in network callbacks arrive on the main thread in the next frame, as a real network's would.</summary>
internal static class LocalCallbacks
{
    /// <summary>Stand-in adverts load only while the device reports a network, like real ones.</summary>
    public static bool Online => Application.InternetReachability != Reachability.NotReachable;

    public static void Later(Action a)
    {
        if (Runtime.CurrentOrNull is { } r) r.App.RunOnMainThread(a);
        else a();
    }
}
