/*
 * Checks how the character bar closes, opens and scrolls, and how characters leave it, return to
 * it and shift along it. The tests build the bar and its characters first and then run a frame, in
 * which the bar starts closing by itself; Characters.Open waits for that to end before it opens
 * the bar. Simulated pointer calls then drag characters or the bar. Besides parents and positions,
 * the tests read two static values, CameraController.stop and ItemMover.selectedItem, which show
 * whether the camera is held and whether an item is still in hand.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

public class CharacterBarControllerTests
{
    [Fact]
    public void The_bar_closes_on_its_first_frame_leaving_the_pan_free_and_opens_by_its_own_height_while_the_camera_sinks()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        var boy = Characters.InBar(bar, 1, "MaleChar1");
        var hat = GameWorld.Area("HatStand", Vector2.Zero, Vector2.One, [], setup: a => a.isAutoGet = true);
        hat.Transform.SetParent(boy.Transform);
        w.Frames();

        // The first close moves nothing, so it does not hold the camera in the room's first second.
        Assert.False(CameraController.stop);
        // One frame is enough for the closed position: the first close jumps there, while later
        // moves take time.
        Assert.Equal(-6f, bar.Transform.Position.Y, 4);
        // An area carried by a character in the bar has its collider switched off, so nothing can
        // be dropped on it there.
        Assert.False(hat.GetComponent<Collider2D>()!.Enabled);
        w.Seconds(0.8f);
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.False(boy.isAllowToDrag);
        // The full scale is kept apart from the current one, which closing shrinks to 0.1. Opening
        // needs it to know what size to grow back to.
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), boy.originalScale);

        bar.OpenPanel();
        Assert.True(bar.SceneObject.ActiveSelf);
        // Opening starts the character at 0.1 and lets it grow to 0.7 while the bar rises.
        Assert.Equal(0.1f, boy.Transform.LocalScale.X, 4);
        Assert.False(boy.arrayOfHands[0]!.SceneObject.ActiveSelf);
        w.Seconds(0.8f);

        Assert.True(bar.isCharacterPanelOpen);
        // The bar is 2 high, so it rises from -6 to -4.
        Assert.Equal(-4f, bar.Transform.Position.Y, 4);
        Assert.Equal(-2f, w.Camera.Transform.Position.Y, 4);
        Assert.Equal(0.7f, boy.Transform.LocalScale.X, 4);
        Assert.True(boy.isAllowToDrag);
        Assert.False(CameraController.stop);
        Assert.Equal("Character_Layer", boy.GetComponent<SpriteRenderer>()!.SortingLayerName);

        bar.ClosePanel();
        w.Seconds(0.8f);
        Assert.False(bar.isCharacterPanelOpen);
        Assert.Equal(0f, w.Camera.Transform.Position.Y, 4);
        Assert.Equal(0.1f, boy.Transform.LocalScale.X, 4);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_character_taken_from_the_bar_and_let_go_where_nothing_takes_it_goes_back_to_the_nearest_free_point()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        var boy = Characters.InBar(bar, 1, "MaleChar1", order: 7);
        Characters.InBar(bar, 0, "MaleChar2");
        w.Frames();
        Characters.Open(w, bar);

        // The boy is picked at point 1, where x = -3 + 2 * 1 = -1. The release at y = 2 is well
        // above the bar, and no area or floor is there to take him.
        w.Drag(new Vector2(-1, -4), new Vector2(3.4f, 2));

        Assert.True(w.Logged("Resetting the Character Position."));
        // The nearest point is measured from the release, not from where he was picked: x = 3.4 is
        // closest to point 3 at x = 3, so he does not return to point 1.
        Assert.Same(bar.arrayOfStandingPoints[3], boy.Transform.Parent);
        Assert.Equal(Vector3.Zero, boy.Transform.LocalPosition);
        Assert.True(boy.isInCharacterBar);
        Assert.Equal(("Character_Layer", 7), (boy.GetComponent<SpriteRenderer>()!.SortingLayerName, boy.GetLowesetSortingOrder()));
    }

    [Fact]
    public void A_character_dropped_on_the_open_bar_takes_the_nearest_free_point_and_gives_back_what_it_holds()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        Characters.InBar(bar, 2, "MaleChar2");
        var girl = Characters.Make("FemaleChar1", new Vector2(3, 2), 5);
        var seat = GameWorld.Area("Lap", new Vector2(3, 2), new Vector2(0.5f, 0.5f), [], setup: a => a.isAutoGet = true);
        seat.Transform.SetParent(girl.Transform);
        var cupHome = new SceneObject("CupHome");
        cupHome.Transform.Position = new Vector3(-6, 3, 0);
        var cup = GameWorld.Item("Cup", new Vector2(-6, 3), 2, cupHome.Transform);
        w.Frames();
        // The cup is put in the hand only after the first frame, so cupHome stays the home it must
        // return to when the bar takes the girl.
        cup.Transform.SetParent(girl.arrayOfHands[1]!.GetChild(0));
        Characters.Open(w, bar);

        w.Drag(new Vector2(3, 2), new Vector2(1.4f, -4));

        // Point 2 at x = 1 is nearest to the release at 1.4 but taken. Of the free ones, point 3
        // is 1.6 away and point 1 is 2.4 away.
        Assert.Same(bar.arrayOfStandingPoints[3], girl.Transform.Parent);
        Assert.Equal(Vector3.Zero, girl.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), girl.Transform.LocalScale);
        Assert.Equal("Character_Layer", girl.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.False(girl.arrayOfHands[0]!.SceneObject.ActiveSelf);
        Assert.False(girl.arrayOfHands[1]!.SceneObject.ActiveSelf);
        Assert.Same(cupHome.Transform, cup.Transform.Parent);
        // The bar took it: its own release never ran, so its areas stay off until the next pick and release.
        Assert.False(seat.myCollider2D!.Enabled);
        // The missing message tells this path from the one where nothing takes the character,
        // which would also end on a bar point.
        Assert.False(w.Logged("Resetting the Character Position."));
        Assert.Null(ItemMover.selectedItem);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void A_character_dropped_on_a_full_bar_stands_on_point_zero_as_a_second_child()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar(points: 2);
        Characters.InBar(bar, 0, "MaleChar1");
        Characters.InBar(bar, 1, "MaleChar2");
        var girl = Characters.Make("FemaleChar1", new Vector2(3, 2), 5);
        w.Frames();
        Characters.Open(w, bar);

        // Both points are taken. Point 1 at x = -1 is nearer to the release than point 0 at x =
        // -3, so ending on point 0 shows a fixed fallback and not a search by distance.
        w.Drag(new Vector2(3, 2), new Vector2(1, -4));

        Assert.Same(bar.arrayOfStandingPoints[0], girl.Transform.Parent);
        // Index 1 means that MaleChar1 stays on the point as its first child.
        Assert.Equal(1, girl.Transform.SiblingIndex);
    }

    [Fact]
    public void Dragging_a_character_from_the_bar_along_it_moves_the_others_one_point_toward_the_freed_point()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        var a = Characters.InBar(bar, 0, "MaleChar1");
        var b = Characters.InBar(bar, 1, "MaleChar2");
        var c = Characters.InBar(bar, 2, "MaleChar3");
        w.Frames();
        Characters.Open(w, bar);

        // The pointer stays down through the next checks, so the others make room during the drag
        // and not at the release.
        w.Down(new Vector2(-3, -4));
        w.Move(new Vector2(1.2f, -4));

        // With a lifted from point 0 and held near point 2 (x = 1), b moves from 1 to 0 and c from
        // 2 to 1, which leaves point 2 empty for a.
        Assert.Same(bar.arrayOfStandingPoints[0], b.Transform.Parent);
        Assert.Same(bar.arrayOfStandingPoints[1], c.Transform.Parent);
        Assert.Equal(0, bar.arrayOfStandingPoints[2].ChildCount);
        // The new parents are set at once, but the characters glide to them, so positions are
        // checked only after a wait.
        w.Seconds(0.25f);
        Assert.Equal(-3f, b.Transform.Position.X, 4);

        w.Up(new Vector2(1.2f, -4));
        w.Frames(4);
        Assert.Same(bar.arrayOfStandingPoints[2], a.Transform.Parent);
    }

    [Fact]
    public void A_character_from_the_room_dragged_over_the_bar_does_not_make_room()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        var b = Characters.InBar(bar, 1, "MaleChar2");
        var girl = Characters.Make("FemaleChar1", new Vector2(3, 2), 5);
        w.Frames();
        Characters.Open(w, bar);

        w.Down(new Vector2(3, 2));
        // The girl is held right over point 1, where MaleChar2 stands. He keeps his place because
        // she did not come from the bar.
        w.Move(new Vector2(-1, -4));

        Assert.Same(bar.arrayOfStandingPoints[1], b.Transform.Parent);
    }

    [Fact]
    public void The_bar_scrolls_within_its_limits_only_for_touches_that_begin_on_it_and_only_while_open()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar(width: 30);
        w.Frames();
        // Half the bar's width less half the view's width: 15 - 8.889 = 6.111. Beyond that the
        // bar's end would come inside the view.
        float limit = 15 - 5f * 1920 / 1080;
        w.Seconds(0.8f);

        bar.OpenPanel();
        // This drag begins while the bar is still opening, so it does not scroll.
        w.Down(new Vector2(0, -4));
        w.Move(new Vector2(-3, -4));
        Assert.Equal(0f, bar.Transform.Position.X);
        w.Up(new Vector2(-3, -4));
        w.Seconds(0.8f);

        // This one begins above the open bar and only then moves onto it; where the touch began
        // decides, so x stays 0.
        w.Down(new Vector2(0, 0));
        w.Move(new Vector2(-3, -4));
        Assert.Equal(0f, bar.Transform.Position.X);
        w.Up(new Vector2(-3, -4));

        w.Down(new Vector2(0, -4));
        w.Move(new Vector2(-2, -4));
        Assert.Equal(-2f, bar.Transform.LocalPosition.X, 3);
        Assert.True(CameraController.stop);
        // The pointer is now 8 left of where it went down, but the bar stops at -6.111. The camera
        // stays held until the pointer is lifted.
        w.Move(new Vector2(-8, -4));
        Assert.Equal(-limit, bar.Transform.LocalPosition.X, 3);
        w.Up(new Vector2(-8, -4));
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void Pressing_the_button_while_dragging_a_character_over_the_open_bar_drops_it_there_and_closes_the_bar()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        var girl = Characters.Make("FemaleChar1", new Vector2(3, 2), 5);
        w.Frames();
        Characters.Open(w, bar);
        w.Down(new Vector2(3, 2));
        w.Move(new Vector2(-1, -4));

        // The pointer is never lifted here: the button itself has to end the drag, or the girl
        // would stay selected while the bar closes. She lands on point 1, at x = -1.
        bar.PanelButtonFunction();

        Assert.Same(bar.arrayOfStandingPoints[1], girl.Transform.Parent);
        Assert.Null(ItemMover.selectedItem);
        w.Seconds(0.8f);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bar_marked_to_widen_is_stretched_once_so_that_it_fills_the_view()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar();
        // The flag must be set before the first frame, which does the stretching and then clears
        // it so that it is not done again.
        bar.isScrollingOff = true;
        w.Frames();

        var picture = bar.GetComponent<SpriteRenderer>()!;
        Assert.False(bar.isScrollingOff);
        Assert.Equal(SpriteDrawMode.Sliced, picture.DrawMode);
        // The view is 17.78 wide and the bar's picture 16, so only the width grows; the height
        // stays 2.
        Assert.Equal(2 * 5f * 1920 / 1080, picture.Size.X, 3);
        Assert.Equal(2f, picture.Size.Y);
    }
}
