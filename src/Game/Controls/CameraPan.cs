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

    /// <summary>A hold given back at the latest when the press that took it ends.</summary>
    public static PanHold TakeForPress() => Add(new PanHold(forPress: true));

    /// <summary>
    /// Brings the room's view a step of at most <paramref name="maxStep"/> towards world x, for a pointer that
    /// aims rather than drags (the scan): it moves even while a held thing has the pan, never while a game is open.
    /// </summary>
    public static void Bring(float x, float maxStep) => CameraController.instance?.Bring(x, maxStep);

    private static PanHold Add(PanHold hold)
    {
        HoldsSlot.Value.Add(hold);
        return hold;
    }

    internal static void GiveBack(PanHold hold) => HoldsSlot.Value.Remove(hold);

    /// <summary>The press ended: the holds taken for it go.</summary>
    internal static void EndPress() => HoldsSlot.Value.RemoveAll(static h => h.ForPress);

    /// <summary>The room goes: nothing of it holds the next room's camera.</summary>
    internal static void DropAll() => HoldsSlot.Value.Clear();
}
