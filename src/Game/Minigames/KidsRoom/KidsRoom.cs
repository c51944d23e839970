using Engine;
using Game.Minigames.Shared;
using Game.Props;

namespace Game.Minigames.KidsRoom;

/// <summary>
/// The kids room's mini-games: the lamp's wire repair, the sofa's stitching and the window cleaning,
/// each opened by tapping its prop. The room start offers all three again; the per-frame watches
/// close each game once it is finished. The games' own steps are in the other parts of this class.
/// </summary>
public sealed partial class KidsRoom : MiniGameRoom
{
    public const string RoomName = "KidsRoom";

    private readonly HashSet<string> reported = [];

    /// <summary>The room behaviour of the loaded kids room, found by its object's name.</summary>
    public static KidsRoom? Current => SceneObject.Find(RoomName)?.GetComponent<KidsRoom>();

    protected override void OnStart()
    {
        ResetWindowFlags();
        CollectInteractables();
        CompletionKey.Reset(CompletionKey.Lamp, CompletionKey.Cleaning, CompletionKey.SofaRepair);
        Popup.Hide(WireRepairPopup);
        WiresStop = true;
        DirtyWindow();
        Popup.Hide(SofaRepairPopup);
        OfferSofa();
    }

    protected override void OnUpdate()
    {
        WatchWires();
        WatchSpray();
        WatchWipe();
    }

    /// <summary>Logs a problem with the scene once per visit.</summary>
    private void Report(string problem)
    {
        if (reported.Add(problem)) Log.Warning($"{RoomName}: {problem}");
    }

    /// <summary>
    /// Gives a finished prop its working pictures: entry i of its state changer becomes pictures[i]
    /// (as far as both rows reach), its next tap shows entry 2 (or wraps to 0), and it shows the entry
    /// before that one now, so the repaired prop looks repaired at once.
    /// </summary>
    private void ShowWorkingPictures(SceneObject? prop, Sprite?[] pictures, string what)
    {
        var changer = prop?.GetComponent<StateChangerObject>();
        if (changer == null)
        {
            Report($"the {what} has no state changer; it keeps its pictures");
            return;
        }
        var row = changer.arrayOfSpritesToChangeWith;
        if (pictures.Length != row.Length) Report($"the {what} has {pictures.Length} working pictures for {row.Length} states");
        for (int i = 0; i < Math.Min(row.Length, pictures.Length); i++)
            if (pictures[i] is { } p) row[i] = p;
        changer.touchCount = 2;
        var shown = prop!.GetComponent<SpriteRenderer>();
        if (shown != null && row.Length > 0) shown.Sprite = row[(changer.touchCount - 1) % row.Length];
    }
}
