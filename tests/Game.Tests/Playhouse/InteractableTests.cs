/*
 * Checks what becomes of an item when it is let go: it snaps to a point of an accepting area,
 * lands in an area without points, falls to a floor or returns home. A test builds a GameWorld,
 * runs one frame so that items record their home values, then calls DropAt, which sets the
 * position and runs the release decision directly, with no finger involved. Parent, drawing order
 * and sound are settled inside that call, while a glide needs engine time to pass before the final
 * position and the placed event can be checked.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

public class InteractableTests
{
    /// <summary>
    /// Lies well outside the table, which spans x -2 to 2, so an item that went home cannot be
    /// mistaken for one that snapped or stayed where it was dropped.
    /// </summary>
    private static readonly Vector2 Home = new(-6, 3);

    /// <summary>A table 4 wide at the origin with points at x = -1 and x = 1.</summary>
    private static PlacingObjectData Table(string name = "Table", Action<PlacingObjectData>? setup = null) =>
        GameWorld.Area(name, Vector2.Zero, new Vector2(4, 1), [new Vector2(-1, 0), new Vector2(1, 0)], 10, setup);

    /// <summary>
    /// Turns the areas into the collider list that the item accepts, in the order given. Called
    /// without areas the list is empty, which leaves only floors and home as places to go.
    /// </summary>
    private static Interactable Cup(params PlacingObjectData[] accepts) =>
        GameWorld.Item("Cup", Home, 3, setup: i => i.arrayOfAreasToCollideWith = Array.ConvertAll(accepts, a => a.GetComponent<Collider2D>()!));

    /// <summary>
    /// A point counts as taken as soon as it has a child, so an empty object parented to it is
    /// enough.
    /// </summary>
    private static void Occupy(Transform point) => _ = new SceneObject("Taken", point);

    /// <summary>
    /// Moves the item first because the release decision reads its current position. No frame runs
    /// in here, so asserts straight after it see only what the release does at once.
    /// </summary>
    private static void DropAt(Interactable item, Vector2 at)
    {
        item.Transform.Position = new Vector3(at, 0);
        item.InteractedWith();
    }

    [Fact]
    public void An_item_snaps_onto_the_nearest_free_point_with_the_placement_sound_and_raises_the_placed_event_on_arrival()
    {
        using var w = new GameWorld();
        var table = Table(setup: a => a.arrayOfObjectPlacedSounds = [GameWorld.Clip("clink")]);
        Transform? placedOn = null;
        table.OnObjectPlaced += p => placedOn = p;
        // Takes the point at x = 1, which is the nearer one to the drop at x = 0.8, so the item
        // has to travel to x = -1 instead.
        Occupy(table.arrayOfPoints[1]);
        var cup = Cup(table);
        w.Frames();

        DropAt(cup, new Vector2(0.8f, 0.2f));

        Assert.True(w.Logged("Object is dragged inside an area"));
        Assert.Same(table.arrayOfPoints[0], cup.Transform.Parent);
        Assert.Equal(("Default", 10), (cup.GetComponent<SpriteRenderer>()!.SortingLayerName, cup.GetLowesetSortingOrder()));
        Assert.Contains("clink", w.Runtime.Audio.PlayedLog);
        Assert.Same(table.SceneObject, cup.lastInteractedWithObject);

        // The item is parented at once but glides to the point. Position and event are therefore
        // checked only after the glide has had a quarter of a second to end.
        w.Seconds(0.25f);
        Assert.Equal(new Vector3(-1, 0, 0), cup.Transform.Position);
        Assert.Same(table.arrayOfPoints[0], placedOn);
    }

    [Fact]
    public void An_item_goes_to_the_first_accepting_area_listed_that_has_a_free_point()
    {
        using var w = new GameWorld();
        // Stool, Shelf and Desk cover the same rectangle, so position cannot decide between them.
        // Stool is ruled out by the accept list and Shelf by its two taken points, which leaves
        // the Desk.
        var notAccepted = Table("Stool");
        var full = Table("Shelf");
        Occupy(full.arrayOfPoints[0]);
        Occupy(full.arrayOfPoints[1]);
        var free = Table("Desk");
        var cup = Cup(free, full);
        w.Frames();

        DropAt(cup, new Vector2(0.8f, 0.2f));

        Assert.Same(free.arrayOfPoints[1], cup.Transform.Parent);
    }

    [Fact]
    public void With_every_accepting_point_taken_an_item_above_a_floor_falls_onto_the_nearest_floor_below()
    {
        using var w = new GameWorld();
        var table = Table();
        Occupy(table.arrayOfPoints[0]);
        Occupy(table.arrayOfPoints[1]);
        // The farther floor is created first, so picking whichever floor was made first would end
        // at y = -4.5 and fail the test.
        GameWorld.Floor("FarFloor", new Vector2(0, -4.5f));
        GameWorld.Floor("NearFloor", new Vector2(0, -2f));
        var cup = Cup(table);
        w.Frames();

        DropAt(cup, new Vector2(0.5f, 0.2f));

        // The item belongs to no area while it falls, and only its height changes: x stays 0.5 and
        // y ends on the floor's -2.
        Assert.Null(cup.Transform.Parent);
        w.Seconds(0.5f);
        Assert.Equal(new Vector2(0.5f, -2f), Vec.XY(cup.Transform.Position));
        // Drawing order by height is 540 - 100 * y, so y = -2 gives 540 + 200 = 740, and lower
        // items are drawn in front.
        Assert.Equal(540 + 200, cup.GetLowesetSortingOrder());
    }

    [Fact]
    public void An_item_with_nowhere_to_go_goes_home()
    {
        using var w = new GameWorld();
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(-6, 2, 0);
        var cup = GameWorld.Item("Cup", Home, 3, shelf.Transform, i => i.isAllowToDrag = true);
        w.Frames();
        // These three lines undo by hand what the first frame recorded (parent, scale, layer and
        // order), so each has to be put back by the release and not merely left alone.
        cup.Transform.SetParent(null);
        cup.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        cup.ChangeMySortingOrderAccordingToPlace(50, "Drag_Layer");

        DropAt(cup, new Vector2(3, 2));

        Assert.Same(shelf.Transform, cup.Transform.Parent);
        Assert.Equal(new Vector3(Home, 0), cup.Transform.Position);
        Assert.Equal(Vector3.One, cup.Transform.LocalScale);
        Assert.Equal(("Default", 3), (cup.GetComponent<SpriteRenderer>()!.SortingLayerName, cup.GetLowesetSortingOrder()));
    }

    /// <summary>
    /// Each row follows order = 540 - 100 * y: 1.25 gives 540 - 125 = 415 and -2.5 gives 540 + 250
    /// = 790. The order comes from the height of the item and not from the floor's, which lies 0.1
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 440)]
    [InlineData(-1.0f, 640)]
    [InlineData(1.25f, 415)]
    [InlineData(-2.5f, 790)]
    public void An_item_dropped_onto_a_floor_stays_and_is_drawn_by_its_height(float y, int order)
    {
        using var w = new GameWorld();
        GameWorld.Floor("Floor", new Vector2(0, y + 0.1f));
        var cup = Cup();
        w.Frames();

        DropAt(cup, new Vector2(2, y));

        Assert.Equal(new Vector2(2, y), Vec.XY(cup.Transform.Position));
        Assert.Null(cup.Transform.Parent);
        Assert.Equal(order, cup.GetLowesetSortingOrder());
    }

    [Fact]
    public void An_area_that_swallows_items_sends_them_home_with_their_own_scale()
    {
        using var w = new GameWorld();
        var bin = Table("Bin", a => a.isTouchedObjectReset = true);
        var cup = Cup(bin);
        w.Frames();

        // The item first snaps to the point like in an ordinary area and goes home only when the
        // glide ends. The area is not remembered as the last one used on this path.
        DropAt(cup, new Vector2(1, 0.2f));
        Assert.Same(bin.arrayOfPoints[1], cup.Transform.Parent);
        Assert.Null(cup.lastInteractedWithObject);

        w.Seconds(0.25f);
        Assert.Null(cup.Transform.Parent);
        Assert.Equal(new Vector3(Home, 0), cup.Transform.Position);
        Assert.Equal(Vector3.One, cup.Transform.LocalScale);
    }

    [Fact]
    public void An_item_refreshed_on_its_point_keeps_that_point_and_runs_the_whole_snap_again()
    {
        using var w = new GameWorld();
        var table = Table(setup: a => a.arrayOfObjectPlacedSounds = [GameWorld.Clip("clink")]);
        int placed = 0;
        table.OnObjectPlaced += _ => placed++;
        var cup = Cup(table);
        w.Frames();
        // Done after the first frame, so the recorded home still has no parent. The item is now
        // itself the child that makes its point taken.
        cup.Transform.SetParent(table.arrayOfPoints[0]);

        // The drop at x = 0.9 is nearer to the free point at x = 1, so keeping the point at x = -1
        // shows that the current point wins over distance.
        DropAt(cup, new Vector2(0.9f, 0.2f));

        Assert.Same(table.arrayOfPoints[0], cup.Transform.Parent);
        Assert.Contains("clink", w.Runtime.Audio.PlayedLog);
        w.Seconds(0.25f);
        Assert.Equal(1, placed);
        Assert.Equal(new Vector3(-1, 0, 0), cup.Transform.Position);
    }

    [Fact]
    public void An_area_without_points_takes_the_item_where_it_was_dropped()
    {
        using var w = new GameWorld();
        var basket = GameWorld.Area("Basket", new Vector2(0, -1), new Vector2(3, 1), [], setup: a => a.isAutoGet = true);
        var cup = Cup(basket);
        w.Frames();

        // With no point to snap to, the area itself becomes the parent and the item keeps its drop
        // position. Its order then comes from its height: 540 + 100 = 640.
        DropAt(cup, new Vector2(0.5f, -1));

        Assert.Same(basket.Transform, cup.Transform.Parent);
        Assert.Equal(new Vector2(0.5f, -1), Vec.XY(cup.Transform.Position));
        Assert.Equal(640, cup.GetLowesetSortingOrder());
        Assert.Same(basket.SceneObject, cup.lastInteractedWithObject);
    }

    [Fact]
    public void An_area_straight_below_receives_an_item_released_above_it()
    {
        using var w = new GameWorld();
        var table = Table();
        var basket = GameWorld.Area("Basket", new Vector2(4, -2), new Vector2(2, 1), [], setup: a => a.isAutoGet = true);
        var cup = Cup(table, basket);
        w.Frames();

        // At y = 3 the item touches no area, so the search goes straight down. x = 1 meets the
        // table and x = 4.5 meets only the basket, which spans x 3 to 5.
        DropAt(cup, new Vector2(1, 3));
        Assert.True(w.Logged("We raycasted and get an area with points or nor.."));
        Assert.Same(table.arrayOfPoints[1], cup.Transform.Parent);

        // No frame has run since the first drop, so its glide is still pending. The item must end
        // in the basket, which means the later release has to win over the earlier glide.
        DropAt(cup, new Vector2(4.5f, 3));
        Assert.Same(basket.Transform, cup.Transform.Parent);
        w.Seconds(0.5f);
        Assert.Equal(new Vector2(4.5f, -2), Vec.XY(cup.Transform.Position));
    }

    [Fact]
    public void An_item_with_an_animation_to_trigger_sits_on_the_point_at_once_and_raises_no_placed_event()
    {
        using var w = new GameWorld();
        var rocker = Table("Rocker");
        var rockerAnimator = rocker.SceneObject.AddComponent<Animator>();
        rockerAnimator.Clips = [new AnimationClip { Name = "Still" }, new AnimationClip { Name = "Rock" }];
        // The area carries an Interactable of its own, whose isAllowToChangeAnimation flag is
        // cleared once the doll has started the animation.
        var rockerItem = rocker.SceneObject.AddComponent<Interactable>();
        bool placed = false;
        rocker.OnObjectPlaced += _ => placed = true;
        var doll = Cup(rocker);
        // This is a different clip object from the one on the animator and shares only the name
        // "Rock", so the state is matched by name.
        doll.animationToTrigger = new AnimationClip { Name = "Rock" };
        w.Frames();

        DropAt(doll, new Vector2(1.2f, 0.3f));

        Assert.Equal(new Vector3(1, 0, 0), doll.Transform.Position);
        Assert.Equal("Rock", rockerAnimator.CurrentState);
        Assert.False(rockerItem.isAllowToChangeAnimation);
        // Waits longer than a normal glide takes, so a late placed event would be noticed too.
        w.Seconds(0.5f);
        Assert.False(placed);
    }

    [Fact]
    public void Placing_by_order_keeps_the_item_own_stacking_inactive_parts_included()
    {
        using var w = new GameWorld();
        var cup = Cup();
        var handle = GameWorld.Pictured("Handle", Home, 6, cup.Transform).GetComponent<SpriteRenderer>()!;
        // Hidden parts have to move along, or they would appear at a stale order when they are
        // switched on later.
        handle.SceneObject.SetActive(false);
        w.Frames();

        cup.ChangeMySortingOrderAccordingToPlace(20, "Default");

        // The lowest part lands on the requested order and the others keep their distance: 3
        // becomes 20, and 6 becomes 20 + (6 - 3) = 23.
        Assert.Equal((20, 23), (cup.GetLowesetSortingOrder(), cup.GetHighestSortingOrder()));
        Assert.Equal("Default", handle.SortingLayerName);
    }

    [Fact]
    public void A_looping_area_plays_its_placement_sound_on_its_own_source_until_stopped()
    {
        using var w = new GameWorld();
        var piano = Table("Piano", a =>
        {
            a.isLoopType = true;
            a.arrayOfObjectPlacedSounds = [GameWorld.Clip("tune", 5)];
        });
        var doll = Cup(piano);
        w.Frames();

        DropAt(doll, new Vector2(1, 0));
        Assert.True(piano.myAudioSource!.IsPlaying);
        Assert.Equal(("tune", true, 0.5f), (piano.myAudioSource.Clip!.Name, piano.myAudioSource.Loop, piano.myAudioSource.Volume));

        // Stopping also clears the clip, so the source holds nothing that could be played again by
        // accident.
        piano.StopLoopSound();
        Assert.False(piano.myAudioSource.IsPlaying);
        Assert.Null(piano.myAudioSource.Clip);
    }

    /// <summary>Re-runs the release decision of an item on its own first frame, as a room restore does.</summary>
    private sealed class Refresher : Behaviour
    {
        public Interactable? item;
        protected override void OnStart() => item!.InteractedWith();
    }

    [Fact]
    public void Items_take_their_first_frame_values_before_other_behaviours_start()
    {
        using var w = new GameWorld();
        var refresher = new Refresher();
        // The restoring object is created before the cup, so starting behaviours in order of
        // creation would run its release before the cup knew its home parent.
        new SceneObject("Restore").AddComponent(refresher);
        var shelf = new SceneObject("Shelf");
        var cup = GameWorld.Item("Cup", Home, 3, shelf.Transform);
        // Must be set before the first frame, because OnStart uses the item without a null check.
        refresher.item = cup;

        w.Frames();

        Assert.Same(shelf.Transform, cup.Transform.Parent);
    }
}
