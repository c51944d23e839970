using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Access;

/// <summary>
/// Where a held thing can go, read from the game's data: the free points of the areas the held item
/// accepts (seats and hands among them), an accepting area without points, the open bar for a
/// character, and the floor in front; for a held mini-game tool, the spot the guide arrow shows.
/// </summary>
public static class DropFinder
{
    private const float PointRing = 0.8f;

    public static void ForItem(Interactable item, List<ScanTarget> results)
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
        results.Sort((a, b) => a.Point.X.CompareTo(b.Point.X));
    }

    /// <summary>The spot the guide arrow points at while the tool is held; nothing while the arrow is parked or gone.</summary>
    public static void ForTool(List<ScanTarget> results)
    {
        results.Clear();
        var arrow = SceneObject.Find(GuideArrow.Name);
        if (arrow == null || !arrow.ActiveInHierarchy || arrow.Transform.LocalPosition.X >= GuideArrow.ParkX) return;
        var picture = arrow.GetComponent<SpriteRenderer>();
        if (picture != null && picture.Color.a <= 0) return;
        results.Add(new ScanTarget(ScanAction.Work, Vec.XY(arrow.Transform.Position), false, PointRing * 2, arrow));
    }

    private static void AddFloor(List<ScanTarget> results, Bounds view)
    {
        foreach (var floor in SceneObject.FindAllWithTag(Interactable.GroundTag))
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
