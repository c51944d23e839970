using Engine;

namespace Game.Controls;

/// <summary>
/// The one owner of the room camera's pan: whatever the finger holds (an item, a character, a pressed
/// prop, the moving character bar) takes a hold and gives it back; the camera pans only while no hold
/// is out. A hold taken for the press ends with the press at the latest, so a prop whose collider went
/// away mid-press cannot keep the room from scrolling. Leaving the room drops every hold.
/// </summary>
public static class CameraPan
{
    private static readonly PerRuntime<List<PanHold>> HoldsSlot = new(static () => new());

    /// <summary>Whether anything holds the pan now.</summary>
    public static bool IsHeld => HoldsSlot.Value.Count > 0;

    /// <summary>A hold that lasts until it is given back.</summary>
    public static PanHold Take() => Add(new PanHold(forPress: false));

    /// <summary>
    /// A hold given back at the latest when the press that took it ends. The caller's hold is kept while
    /// it is still out; one the end of an earlier press took away is replaced, so the new press holds the pan.
    /// </summary>
    public static PanHold TakeForPress(PanHold? current) =>
        current is { IsOut: true } ? current : Add(new PanHold(forPress: true));

    /// <summary>
    /// Brings the room's view a step of at most <paramref name="maxStep"/> towards world x, for a pointer that
    /// aims rather than drags (the scan): it moves even while a held thing has the pan, never while a game is open.
    /// </summary>
    public static void Bring(float x, float maxStep) => CameraController.instance?.Bring(x, maxStep);

    /// <summary>Gives the caller's hold back, if it holds one, and forgets it.</summary>
    public static void Release(ref PanHold? hold)
    {
        hold?.GiveBack();
        hold = null;
    }

    private static PanHold Add(PanHold hold)
    {
        HoldsSlot.Value.Add(hold);
        hold.IsOut = true;
        return hold;
    }

    internal static void GiveBack(PanHold hold)
    {
        HoldsSlot.Value.Remove(hold);
        hold.IsOut = false;
    }

    /// <summary>The press ended: the holds taken for it go.</summary>
    internal static void EndPress() => Drop(static h => h.ForPress);

    /// <summary>The room goes: nothing of it holds the next room's camera.</summary>
    internal static void DropAll() => Drop(static _ => true);

    private static void Drop(Predicate<PanHold> which)
    {
        foreach (var h in HoldsSlot.Value)
            if (which(h)) h.IsOut = false;
        HoldsSlot.Value.RemoveAll(which);
    }
}
