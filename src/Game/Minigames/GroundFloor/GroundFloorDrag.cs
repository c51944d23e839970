using Game.Minigames.Shared;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The cabinet brush in the child's hand: held, it shows the arrows of the spiders still there; in a
/// spider's zone it brushes (a sound, the spider fading by 0.01 a frame) until the spider is gone; let go,
/// it springs back to where it came in and the guide arrow points at it again.
/// </summary>
public sealed class GroundFloorDrag : ToolDrag
{
    public const string Brush = "Brush";
    public const string BrushSound = "BruhSound";
    private const float ParkedArrowY = 0.4f;

    /// <summary>The brushing: spiders 1 to 5 with their zones and arrows, the brush's rest and its arrow.</summary>
    public static CleaningTable Brushing { get; } = new(
    [
        Spider(1, new(-5.78f, -3.98f, 0.53f, 2.87f)),
        Spider(2, new(4.51f, 6.02f, 0.95f, 3.01f)),
        Spider(3, new(1.52f, 3.42f, 1.16f, 2.47f)),
        Spider(4, new(-2.64f, -1.21f, -4.14f, -2.96f)),
        Spider(5, new(3.88f, 5.65f, -4.18f, -2.96f)),
    ])
    {
        Rest = new(-4.76f, -3.32f, -7f),
        ArrowAtRest = new(-4.8f, -1.91f),
        StepSound = BrushSound,
    };

    /// <summary>Zones 1 to 5, one per spider, in the brush's parent space.</summary>
    public static IReadOnlyList<DragZone> Zones { get; } = [.. Brushing.Spots.Select(s => s.Zone)];

    private static CleaningSpot Spider(int n, DragZone zone) =>
        new(zone, "Spider" + n) { Arrow = "Arrow" + n, RemovedWhenDone = "Spider" + n };

    private bool IsBrush => SceneObject.Name == Brush;

    protected override void ToolDown()
    {
        if (!IsBrush) return;
        GuideArrow.Park(ParkedArrowY);
        SpotCleaning.ShowPendingArrows(Brushing, Workable, show: true);
    }

    protected override void ToolDragged()
    {
        if (IsBrush) SpotCleaning.Step(Brushing, Transform.LocalPosition, Workable, i => GroundFloor.SetSpiderFlag(i + 1, false));
    }

    protected override void ToolUp()
    {
        if (!IsBrush) return;
        SpotCleaning.ShowPendingArrows(Brushing, Workable, show: false);
        MiniGameRoom.downArrow(Brushing.ArrowAtRest.X, Brushing.ArrowAtRest.Y);
        PutBack();
    }

    private static bool Workable(int spot) => GroundFloor.SpiderFlag(spot + 1);
}
