/*
 * Checks dragging by finger from press to release: which item is picked, what changes while it is
 * held and what is put back afterwards. The tests drive a GameWorld with Down, Move and Up, and
 * read the result from the static ItemMover.selectedItem, the static CameraController.stop and the
 * mover's own stop flag. A release takes effect only after 0.05 s, so frames must run after Up
 * before the item counts as let go. The first frame has to run before the first press, so that the
 * items have started.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Minigames.GroundFloor;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

public class ItemMoverTests
{
    [Theory]
    [InlineData(5, 3, "A")]
    [InlineData(3, 5, "B")]
    [InlineData(4, 4, "A")] // equal orders keep the collider the physics lists first
    public void The_item_drawn_highest_under_the_finger_is_picked(int orderA, int orderB, string expected)
    {
        using var w = new GameWorld();
        GameWorld.Item("A", new Vector2(0, 1), orderA);
        GameWorld.Item("B", new Vector2(0.2f, 1), orderB);
        w.Frames();

        // x = 0.1 lies over both items, so only the drawing order, or the listing order on a tie,
        // can decide.
        w.Down(new Vector2(0.1f, 1));

        Assert.Equal(expected, ItemMover.selectedItem?.Name);
    }

    [Fact]
    public void An_item_held_by_another_is_picked_before_its_holder_on_equal_orders()
    {
        using var w = new GameWorld();
        var holder = GameWorld.Item("Holder", new Vector2(0, 1), 4);
        // The holder is created first and has the same order 4, so the plain tie rule would favour
        // it. Being the child is what puts the held item first.
        GameWorld.Item("Held", new Vector2(0.1f, 1), 4, parent: holder.Transform);
        w.Frames();

        w.Down(new Vector2(0.05f, 1));

        Assert.Equal("Held", ItemMover.selectedItem?.Name);
    }

    [Fact]
    public void An_item_that_may_not_be_dragged_is_never_picked_and_the_one_under_it_is()
    {
        using var w = new GameWorld();
        GameWorld.Item("Top", new Vector2(0, 1), 9, setup: i => i.isAllowToDrag = false);
        GameWorld.Item("Under", new Vector2(0, 1), 1);
        // Nothing else lies at x = 3, so the null result below comes from this item's very low
        // order and not from a competitor.
        GameWorld.Item("Buried", new Vector2(3, 1), -100);
        w.Frames();

        w.Down(new Vector2(0, 1));
        Assert.Equal("Under", ItemMover.selectedItem?.Name);

        w.Up(new Vector2(0, 1));
        // Lets the delayed release finish. A press before that would still find the first item
        // held.
        w.Frames(4);
        w.Down(new Vector2(3, 1));
        Assert.Null(ItemMover.selectedItem);
    }

    [Fact]
    public void An_item_that_may_not_be_dragged_but_keeps_its_press_lifts_nothing_from_under_it()
    {
        using var w = new GameWorld();
        GameWorld.Item("Offer", new Vector2(0, 1), 9, setup: i => { i.isAllowToDrag = false; i.keepsPress = true; });
        GameWorld.Item("Under", new Vector2(0, 1), 1);
        w.Frames();

        // The press stops at the item on top although it cannot be lifted. Without keepsPress the
        // search would go on to the item below, as in the test before.
        w.Down(new Vector2(0, 1));
        Assert.Null(ItemMover.selectedItem);
    }

    [Fact]
    public void A_pick_lifts_the_item_out_draws_it_on_the_drag_layer_and_holds_the_camera_until_the_release()
    {
        using var w = new GameWorld();
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = new Vector3(2, 1, 0);
        var cup = GameWorld.Item("Cup", new Vector2(2, 1), 4, shelf.Transform);
        var saucer = GameWorld.Area("Saucer", new Vector2(2, 1), new Vector2(0.5f, 0.5f), [new Vector2(2, 1)]);
        // The area becomes part of the cup, so its collider has to be off while the cup is carried
        // and on again after the release.
        saucer.Transform.SetParent(cup.Transform);
        var tap = GameWorld.Clip("tap");
        cup.tappingSound = tap;
        cup.originalScale = new Vector3(2, 2, 2);
        w.Frames();

        // Pressing 0.1 to the right of the centre makes the grip offset visible: the later move to
        // x = 3.1 must put the cup at x = 3.
        w.Down(new Vector2(2.1f, 1));

        Assert.Null(cup.Transform.Parent);
        Assert.Equal(new Vector3(2, 1, 0), ItemMover.previousPosition);
        Assert.Equal(new Vector3(2, 2, 2), cup.Transform.LocalScale);
        Assert.Equal("Drag_Layer", cup.GetComponent<SpriteRenderer>()!.SortingLayerName);
        // Only the layer changes on a pick. The order inside the layer stays 4.
        Assert.Equal(4, cup.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.True(CameraController.stop);
        Assert.True(w.Mover.stop);
        Assert.False(saucer.myCollider2D!.Enabled);
        Assert.Contains("tap", w.Runtime.Audio.PlayedLog);

        w.Move(new Vector2(3.1f, 0.5f));
        Assert.Equal(new Vector2(3, 0.5f), Vec.XY(cup.Transform.Position));

        w.Up(new Vector2(3.1f, 0.5f));
        // Two frames are still short of the delay and the third completes it. The asserts on both
        // sides pin the length of the wait.
        w.Frames(2);
        Assert.NotNull(ItemMover.selectedItem); // the release waits 0.05 s
        w.Frames();
        Assert.Null(ItemMover.selectedItem);
        Assert.False(CameraController.stop);
        Assert.False(w.Mover.stop);
        Assert.True(saucer.myCollider2D.Enabled);
    }

    /// <summary>
    /// The limits depend on the scene: GroundFloor is even on both sides, OutDoor and Bedroom share
    /// the right limit of 11.17 but not the left one. Vertically each of these scenes stops the
    /// item at 5 and -5, so the finger at 40 or -40 overshoots both.
    /// </summary>
    [Theory]
    [InlineData("GroundFloor", 100f, 24.74f)]
    [InlineData("GroundFloor", -100f, -24.74f)]
    [InlineData("OutDoor", -100f, -16.2f)]
    [InlineData("OutDoor", 100f, 11.17f)]
    [InlineData("Bedroom", -100f, -10.85f)]
    [InlineData("Bedroom", 100f, 11.17f)]
    public void A_dragged_item_stays_within_the_room_limits(string scene, float toX, float expectedX)
    {
        using var w = new GameWorld(scene);
        var ball = GameWorld.Item("Ball", Vector2.Zero);
        w.Frames();

        w.Down(Vector2.Zero);
        w.Move(new Vector2(toX, 40));
        Assert.Equal(new Vector2(expectedX, 5f), Vec.XY(ball.Transform.Position));

        w.Move(new Vector2(toX, -40));
        Assert.Equal(-5f, ball.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The rows fit a scale of 0.4 plus 0.3 for each unit below y = 0, kept between 0.4 and 1: y =
    /// -1 gives 0.7, y = -2 gives 1 and y = -4 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(0f, 0.4f)]
    [InlineData(-1f, 0.7f)]
    [InlineData(-2f, 1f)]
    [InlineData(-4f, 1f)]
    public void A_dragged_item_grows_as_it_comes_down(float y, float scale)
    {
        using var w = new GameWorld();
        var ball = GameWorld.Item("Ball", new Vector2(0, 3));
        w.Frames();

        w.Down(new Vector2(0, 3));
        w.Move(new Vector2(0, y));

        Assert.Equal(scale, ball.Transform.LocalScale.X, 4);
        Assert.Equal(scale, ball.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void After_a_cancelled_touch_the_item_stays_held_and_the_next_touch_drags_and_releases_it()
    {
        using var w = new GameWorld();
        var ball = GameWorld.Item("Ball", Vector2.Zero, setup: i => i.isCheckDownwards = false);
        var other = GameWorld.Item("Other", new Vector2(4, 0));
        w.Frames();

        w.Down(Vector2.Zero);
        // A cancel is not a release, so the item stays selected however many frames pass.
        w.Runtime.Input.PushPointerCancel();
        w.Frames(5);
        Assert.Same(ball.SceneObject, ItemMover.selectedItem);

        // This press lands on the other item, yet nothing new may be picked while one is held.
        w.Down(new Vector2(4, 0));
        Assert.Same(ball.SceneObject, ItemMover.selectedItem);
        w.Move(new Vector2(5, 1));
        // The item sits right under the finger, as at the first press. An offset taken at the
        // second press would be -4 in x and leave it at (1, 1).
        Assert.Equal(new Vector2(5, 1), Vec.XY(ball.Transform.Position));
        Assert.Equal(new Vector2(4, 0), Vec.XY(other.Transform.Position));

        w.Up(new Vector2(5, 1));
        w.Frames(4);
        Assert.Null(ItemMover.selectedItem);
        Assert.False(w.Mover.stop);
    }

    [Fact]
    public void The_fire_extinguisher_sprays_and_hisses_while_held_behind_its_own_picture()
    {
        using var w = new GameWorld();
        var tool = GameWorld.Item("FireExtinguisher", Vector2.Zero, 7, setup: i => i.isCheckDownwards = false);
        var spray = new SceneObject("Spray", tool.Transform).AddComponent<ParticleSystem>();
        var hiss = new SceneObject("Hiss", tool.Transform).AddComponent<AudioSource>();
        // Keeps the sound silent until the pick, so that IsPlaying below can only come from the
        // press.
        hiss.PlayOnAwake = false;
        hiss.Clip = GameWorld.Clip("hiss", 0.1f);
        tool.SceneObject.AddComponent(new FireExtinguish { FireP = spray.SceneObject, FireSound = hiss.SceneObject });
        w.Frames();

        w.Down(Vector2.Zero);
        Assert.True(spray.IsPlaying);
        Assert.True(hiss.IsPlaying);
        // The spray moves to the drag layer with the tool and is drawn one order below its
        // picture: 7 - 1 = 6.
        Assert.Equal(("Drag_Layer", 6), (spray.SortingLayerName, spray.SortingOrder));
        w.Move(new Vector2(1, 0));

        w.Up(new Vector2(1, 0));
        w.Frames(4);
        Assert.False(spray.IsPlaying);
        Assert.False(hiss.IsPlaying);
    }

    [Fact]
    public void A_tool_without_its_parts_is_still_dragged()
    {
        using var w = new GameWorld();
        var tool = GameWorld.Item("FireExtinguisher", Vector2.Zero);
        // FireP and FireSound stay unset here, so both pick and drag have to cope with missing
        // parts.
        tool.SceneObject.AddComponent<FireExtinguish>();
        w.Frames();

        w.Down(Vector2.Zero);
        w.Move(new Vector2(1, 1));

        Assert.Equal(new Vector2(1, 1), Vec.XY(tool.Transform.Position));
    }

    [Fact]
    public void Picking_an_item_again_returns_the_area_it_was_put_into_to_its_rest_pose()
    {
        using var w = new GameWorld();
        var swing = GameWorld.Area("Swing", new Vector2(3, 0), new Vector2(1, 1), []);
        var swingAnimator = swing.SceneObject.AddComponent<Animator>();
        swingAnimator.Clips = [new AnimationClip { Name = "Rest" }, new AnimationClip { Name = "Swinging" }];
        var swingItem = swing.SceneObject.AddComponent<Interactable>();
        swingItem.isAllowToChangeAnimation = false;
        var doll = GameWorld.Item("Doll", new Vector2(3, 0), 5);
        // Stands in for an earlier drop into the swing. The pick follows this reference back to
        // the area and clears it afterwards.
        doll.lastInteractedWithObject = swing.SceneObject;
        w.Frames();
        swingAnimator.Play("Swinging");

        w.Down(new Vector2(3, 0));

        // The rest pose is the first clip in the animator's list. The area may change its
        // animation again from now on.
        Assert.Equal("Rest", swingAnimator.CurrentState);
        Assert.True(swingItem.isAllowToChangeAnimation);
        Assert.Null(doll.lastInteractedWithObject);
    }

    [Fact]
    public void An_item_destroyed_while_held_is_let_go_of()
    {
        using var w = new GameWorld();
        var ball = GameWorld.Item("Ball", Vector2.Zero);
        w.Frames();
        w.Down(Vector2.Zero);

        // Destroyed in the middle of the drag, so the following move and release work on a
        // reference to a dead object. They have to let go, free the mover and log no error.
        SceneObject.Destroy(ball.SceneObject);
        w.Move(new Vector2(1, 1));
        w.Up(new Vector2(1, 1));
        w.Frames(4);

        Assert.Null(ItemMover.selectedItem);
        Assert.False(w.Mover.stop);
        Assert.DoesNotContain(w.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
