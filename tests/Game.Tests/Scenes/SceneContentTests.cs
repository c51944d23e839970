using System.Numerics;
using Engine;

namespace Game.Tests.Scenes;

public sealed class SceneContentTests
{
    public static IEnumerable<object[]> Scenes => SceneRun.All();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_and_runs_without_an_error_line(string scene)
    {
        using var run = new SceneRun(scene);
        run.Frames(120);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void An_item_that_starts_in_an_area_is_accepted_there(string scene)
    {
        using var run = new SceneRun(scene);
        run.Frames();
        var refused = new List<string>();
        foreach (var item in SceneObject.FindObjectsOfType<Interactable>())
        {
            if (item is CharacterManager) continue;
            var parent = item.Transform.Parent;
            var area = parent?.GetComponent<PlacingObjectData>() ?? parent?.Parent?.GetComponent<PlacingObjectData>();
            if (area == null || area.GetComponentInParent<CharacterManager>() != null) continue;
            if (Array.IndexOf(item.arrayOfAreasToCollideWith, area.GetComponent<Collider2D>()) < 0)
                refused.Add($"{item.SceneObject.Name} in {area.SceneObject.Name}");
        }
        Assert.Empty(refused);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_minute_of_random_dragging_loses_nothing_and_logs_no_error(string scene)
    {
        using var run = new SceneRun(scene);
        run.Frames(60);
        if (SceneObject.FindObjectOfType<MainScript>() == null) return; // only rooms are played in
        var rng = new Random(7);
        var items = SceneObject.FindObjectsOfType<Interactable>().ToList();
        var points = SceneObject.FindObjectsOfType<PlacingObjectData>().SelectMany(a => a.arrayOfPoints).ToList();
        var homes = items.ToDictionary(i => i, i => i.Transform.Parent);
        int frame = 0;
        while (frame < 3600)
        {
            int start = frame;
            Vector2 from = rng.Next(10) switch
            {
                < 6 => Flat(items[rng.Next(items.Count)].Transform.Position),
                < 8 => ViewPoint(rng),
                _ => Vector2.Zero,
            };
            if (from == Vector2.Zero)
            {
                // The character bar's button, closed or open.
                run.Tap(new Vector2(960, rng.Next(2) == 0 ? 60 : 304));
                frame += 2;
            }
            else
            {
                var to = points.Count > 0 && rng.Next(2) == 0 ? Flat(points[rng.Next(points.Count)].Position) : ViewPoint(rng);
                int steps = rng.Next(3, 20);
                run.Down(run.ScreenOf(from));
                for (int i = 1; i <= steps; i++) run.Move(run.ScreenOf(Vector2.Lerp(from, to, i / (float)steps)));
                run.Up(run.ScreenOf(to));
                frame += steps + 2;
            }
            int rest = rng.Next(5, 40);
            run.Frames(rest);
            frame += rest;
        }
        run.Frames(120);

        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
        Assert.Null(ItemMover.selectedItem);
        Assert.Contains(items, i => i.Transform.Parent != homes[i]);
        foreach (var item in items)
        {
            var p = item.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && MathF.Abs(p.X) < 40 && MathF.Abs(p.Y) < 20,
                $"{item.SceneObject.Name} ended at {p}");
        }
    }

    [Fact]
    public void In_the_play_room_a_cup_snaps_onto_the_shelf_and_a_character_from_the_bar_sits_on_the_chair()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(60);
        var cup = SceneRun.Find("Cup").Transform;
        var shelfPoint = SceneRun.Find("/Shelf/ShelfTop/P2").Transform;
        run.Drag(Flat(cup.Position), Flat(shelfPoint.Position));
        Assert.Equal("ShelfTop", cup.Parent?.Parent?.SceneObject.Name);

        run.Tap(new Vector2(960, 60));
        run.Frames(60);
        Assert.True(CharacterBarController.instance!.isCharacterPanelOpen);
        var father = SceneRun.Find("MaleChar1").Transform;
        var seat = SceneRun.Find("/Chair/Seat/P1").Transform;
        var grip = Flat(father.Position) + new Vector2(0, 0.8f);
        run.Drag(grip, grip + Flat(seat.Position) - Flat(father.Position));
        Assert.Same(seat, father.Parent);
        Assert.Equal("CharacterSitting", father.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void A_shirt_dropped_on_a_character_dresses_it_and_its_old_shirt_lands_folded_on_the_floor()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(60);
        run.Tap(new Vector2(960, 60));
        run.Frames(60);
        var father = SceneRun.Find("MaleChar1");
        var grip = Flat(father.Transform.Position) + new Vector2(0, 0.8f);
        run.Drag(grip, new Vector2(-1f, -2.6f));
        var manager = father.GetComponent<CharacterManager>()!;
        int worn = manager.currentShirtNumber;

        var shirt = SceneRun.Find("FoldedShirt3").GetComponent<ClothAttacherObjects>()!;
        var chest = Flat(father.Transform.Position) + new Vector2(0, 1.6f);
        run.Drag(Flat(shirt.Transform.Position), chest);

        Assert.Equal(3, manager.currentShirtNumber);
        Assert.True(manager.arrayOfShirts[3].ActiveSelf);
        Assert.False(manager.arrayOfShirts[worn].ActiveSelf);
        Assert.Equal(worn, shirt.currentIndexHolding);
        Assert.Equal($"shirt_{worn}_folded", shirt.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(shirt.Transform.Position.Y < -2.5f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 ViewPoint(Random rng)
    {
        var cam = Camera.Main!.Transform.Position;
        return new Vector2(cam.X + (float)(rng.NextDouble() * 16 - 8), cam.Y + (float)(rng.NextDouble() * 9 - 4.5));
    }
}
