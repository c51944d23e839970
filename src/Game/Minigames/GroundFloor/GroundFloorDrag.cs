using Engine;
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

    /// <summary>Zones 1 to 5, one per spider, in the brush's parent space.</summary>
    public static readonly DragZone[] Zones =
    [
        new(-5.78f, -3.98f, 0.53f, 2.87f),
        new(4.51f, 6.02f, 0.95f, 3.01f),
        new(1.52f, 3.42f, 1.16f, 2.47f),
        new(-2.64f, -1.21f, -4.14f, -2.96f),
        new(3.88f, 5.65f, -4.18f, -2.96f),
    ];

    private static readonly string[] Spiders = ["Spider1", "Spider2", "Spider3", "Spider4", "Spider5"];
    private static readonly string[] Arrows = ["Arrow1", "Arrow2", "Arrow3", "Arrow4", "Arrow5"];

    private bool IsBrush => SceneObject.Name == Brush;

    protected override void ToolDown()
    {
        if (!IsBrush) return;
        GuideArrow.Park(ParkedArrowY);
        for (int zone = 1; zone <= Zones.Length; zone++)
            if (GroundFloor.SpiderFlag(zone)) SpotArrow.Show(ArrowOf(zone));
    }

    protected override void ToolDragged()
    {
        if (!IsBrush) return;
        var local = Transform.LocalPosition;
        for (int zone = 1; zone <= Zones.Length; zone++)
        {
            if (!GroundFloor.SpiderFlag(zone) || !Zones[zone - 1].Contains(local)) continue;
            Loops.Sound(BrushSound).PlayIfIdle();
            var spider = SceneObject.Find(Spiders[zone - 1]);
            var picture = spider?.GetComponent<SpriteRenderer>();
            if (picture == null || !SpotFade.Wipe(picture)) continue;
            SpotArrow.Hide(ArrowOf(zone));
            SceneObject.Destroy(spider);
            GroundFloor.SetSpiderFlag(zone, false);
        }
    }

    protected override void ToolUp()
    {
        if (!IsBrush) return;
        for (int zone = 1; zone <= Zones.Length; zone++)
            if (GroundFloor.SpiderFlag(zone)) SpotArrow.Hide(ArrowOf(zone));
        MiniGameRoom.downArrow(GroundFloor.ArrowAtBrush.X, GroundFloor.ArrowAtBrush.Y);
        PutBack();
    }

    private static string ArrowOf(int zone) => Arrows[zone - 1];
}
