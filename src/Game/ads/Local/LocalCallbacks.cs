using Engine;

namespace Game;

/// <summary>Stand-in network callbacks arrive on the main thread in the next frame, as a real network's would.</summary>
internal static class LocalCallbacks
{
    public static void Later(Action a)
    {
        if (Runtime.CurrentOrNull is { } r) r.App.RunOnMainThread(a);
        else a();
    }
}
