using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Access;

/// <summary>
/// Where a held thing can go, read from the game's data: the free points of the areas the held item
/// accepts (seats and hands among them), an accepting area without points, the open bar for a
/// character, and the floor in front; for a held mini-game tool, the spot the guide arrow shows.
/// Its lists are kept between frames, so a carry allocates nothing once they have grown.
/// </summary>
public sealed class DropFinder
{
    private const float PointRing = 0.8f;
    /// <summary>The spot arrows are "Arrow0" to "Arrow5".</summary>
    private static readonly string[] SpotArrows = Enumerable.Range(0, 6).Select(i => GuideArrow.Name + i).ToArray();
    private readonly List<WorkSpot> spots = new();
    private readonly List<IWorksSpots> workers = new();
    private readonly List<Vector2> places = new();
    private readonly List<DownArrowEffect> bobs = new();
    private readonly List<SceneObject> floors = new();

    public void ForItem(Interactable item, List<ScanTarget> results)
    {
        results.Clear();
        var camera = Camera.Main;
        if (camera == null) return;
        var view = camera.ViewBounds;
        foreach (var c in item.arrayOfAreasToCollideWith)
        {
            var area = c?.GetComponent<PlacingObjectData>();
            if (c == null || area == null || !area.IsActiveAndEnabled || !c.Enabled || c.Transform.IsChildOf(item.Transform)) continue;
            if (!area.HasPoints) Add(results, view, Vec.XY(c.Bounds.Center), MathF.Max(c.Bounds.Size.X, c.Bounds.Size.Y), area.SceneObject);
            else
                foreach (var point in area.arrayOfPoints)
                    if (point != null && point.ChildCount == 0) Add(results, view, Vec.XY(point.Position), PointRing, point.SceneObject);
        }
        if (item is CharacterManager && CharacterBarController.instance is { isCharacterPanelOpen: true, myBarRenderer: { } bar })
            Add(results, view, Vec.XY(bar.Bounds.Center), bar.Bounds.Size.Y, bar.SceneObject);
        AddFloor(results, view);
        // A thing that names its own spots is shown them rather than the arrow over them.
        if (!AddSpotsToWork(item, results)) AddStepArrows(results);
        results.Sort(LeftToRightThenDown);
    }

    /// <summary>The spots a carried thing works, which no arrow shows exactly; whether it names any.</summary>
    private bool AddSpotsToWork(Interactable item, List<ScanTarget> results)
    {
        ListSpots(item.SceneObject);
        foreach (var (spot, at) in spots)
            results.Add(new ScanTarget(ScanAction.Work, at, false, TargetFinder.RingSize(spot), spot));
        return spots.Count > 0;
    }

    /// <summary>Whether a spot the carried thing was taken to is still to do: still named by it or, for a thing that names none, its arrow still shows.</summary>
    public bool StillToDo(SceneObject? spot, SceneObject carried)
    {
        ListSpots(carried);
        if (spots.Count == 0) return Shows(spot);
        foreach (var s in spots)
            if (s.Spot == spot) return true;
        return false;
    }

    private void ListSpots(SceneObject carried)
    {
        spots.Clear();
        workers.Clear();
        carried.GetComponents(workers);
        foreach (var worker in workers) worker.ListSpots(spots);
    }

    /// <summary>
    /// Where the held tool can work: the spot the guide arrow points at or, while the tool parks that
    /// arrow, every spot whose own arrow shows (an arrow points down, so the spot is at its tip); with
    /// no arrow, the places the tool itself names.
    /// </summary>
    public void ForTool(ToolDrag tool, List<ScanTarget> results)
    {
        results.Clear();
        var guide = SceneObject.Find(GuideArrow.Name);
        if (guide != null && guide.Transform.LocalPosition.X < GuideArrow.ParkX) AddSpot(results, guide);
        if (results.Count > 0) return;
        foreach (var name in SpotArrows)
            if (SceneObject.Find(name) is { } spot) AddSpot(results, spot);
        if (results.Count == 0)
        {
            places.Clear();
            tool.ListPlaces(places);
            foreach (var p in places) results.Add(new ScanTarget(ScanAction.Drop, p, false, PointRing * 2, null));
        }
        results.Sort(LeftToRightThenDown);
    }

    /// <summary>Whether the arrow that showed a spot still shows it (the spot is not done).</summary>
    public static bool Shows(SceneObject? arrow) =>
        arrow is { ActiveInHierarchy: true } && arrow.GetComponent<SpriteRenderer>() is { } picture && picture.Color.a > 0;

    private static void AddSpot(List<ScanTarget> results, SceneObject arrow)
    {
        if (!Shows(arrow)) return;
        var b = arrow.GetComponent<SpriteRenderer>()!.Bounds;
        results.Add(new ScanTarget(ScanAction.Work, new Vector2(b.Center.X, b.Min.Y), false, PointRing * 2, arrow));
    }

    /// <summary>A free-play game's arrow that shows where the held thing is to be held (the garden's bed, the drum).</summary>
    private void AddStepArrows(List<ScanTarget> results)
    {
        SceneObject.FindObjectsOfType(bobs);
        foreach (var bob in bobs)
            if (bob.IsActiveAndEnabled && bob.Transform.Position.X < GuideArrow.ParkX - 1 && bob.SceneObject.Name != GuideArrow.Name)
                AddSpot(results, bob.SceneObject);
    }

    private static int LeftToRightThenDown(ScanTarget a, ScanTarget b) =>
        a.Point.X != b.Point.X ? a.Point.X.CompareTo(b.Point.X) : b.Point.Y.CompareTo(a.Point.Y);

    private void AddFloor(List<ScanTarget> results, Bounds view)
    {
        SceneObject.FindAllWithTag(Interactable.GroundTag, floors);
        foreach (var floor in floors)
        {
            var c = floor.GetComponent<Collider2D>();
            if (c is not { IsActiveAndEnabled: true }) continue;
            var b = c.Bounds;
            float x = Math.Clamp(view.Center.X, b.Min.X, b.Max.X);
            Add(results, view, new Vector2(x, b.Center.Y), PointRing * 2, floor);
            return;
        }
    }

    private static void Add(List<ScanTarget> results, Bounds view, Vector2 p, float size, SceneObject owner)
    {
        if (p.Y < view.Min.Y || p.Y > view.Max.Y) return;
        results.Add(new ScanTarget(ScanAction.Drop, p, false, size, owner));
    }
}
