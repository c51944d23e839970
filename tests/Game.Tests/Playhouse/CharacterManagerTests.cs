/*
 * Tests what happens to a character when it is let go: it sits on an accepting area, falls to a
 * floor, or goes back to where it was picked. Characters.Make builds the character with the areas
 * it accepts, and a frame is run before it is used. A test then either calls w.Drag for a whole
 * pick, move and release, or DropAt for the release alone. Two further concerns are the drawing
 * order of characters on the same spot and the animator events that reorder the arms.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

public class CharacterManagerTests
{
    private static PlacingObjectData Chair(Action<PlacingObjectData>? setup = null) =>
        GameWorld.Area("Chair", new Vector2(2, 0), new Vector2(1, 1), [new Vector2(2, 0.2f)], 30, setup);

    /// <summary>
    /// Places the character and calls its release directly. No pick comes first, so tests that
    /// depend on the picked position must use w.Drag instead.
    /// </summary>
    private static void DropAt(CharacterManager character, Vector2 at)
    {
        character.Transform.Position = new Vector3(at, 0);
        character.InteractedWith();
    }

    [Fact]
    public void A_character_let_go_on_a_chair_sits_on_it()
    {
        using var w = new GameWorld();
        var chair = Chair(a => a.arrayOfObjectPlacedSounds = [GameWorld.Clip("creak")]);
        Transform? placedOn = null;
        chair.OnObjectPlaced += p => placedOn = p;
        var boy = Characters.Make("MaleChar1", new Vector2(-4, 0), 5, chair);
        boy.originalScale = new Vector3(0.8f, 0.8f, 1);
        w.Frames();
        // The hands are hidden beforehand so that the later check proves that sitting down shows
        // them again.
        boy.ShowHands(false);

        w.Drag(new Vector2(-4, 0), new Vector2(2.1f, 0.1f));

        Assert.Same(chair.arrayOfPoints[0], boy.Transform.Parent);
        // Sitting applies originalScale, here set to 0.8 to differ from the 0.7 that characters
        // have otherwise.
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), boy.Transform.LocalScale);
        Assert.Equal(30, boy.GetLowesetSortingOrder());
        Assert.False(boy.isInCharacterBar);
        Assert.True(boy.arrayOfHands[0]!.SceneObject.ActiveSelf);
        Assert.Contains("creak", w.Runtime.Audio.PlayedLog);
        w.Seconds(0.25f);
        Assert.Equal(new Vector2(2, 0.2f), Vec.XY(boy.Transform.Position));
        Assert.Same(chair.arrayOfPoints[0], placedOn);
    }

    [Fact]
    public void A_character_over_an_area_whose_behaviour_is_disabled_still_sits_on_it()
    {
        using var w = new GameWorld();
        var chair = Chair();
        var girl = Characters.Make("FemaleChar1", new Vector2(-4, 0), 5, chair);
        w.Frames();
        // Only the behaviour is disabled, and only after the first frame. Finding a seat therefore
        // does not depend on the area's Enabled flag.
        chair.Enabled = false;

        DropAt(girl, new Vector2(2, 0));

        Assert.Same(chair.arrayOfPoints[0], girl.Transform.Parent);
    }

    [Fact]
    public void A_character_that_may_not_change_animation_never_sits_and_only_falls_to_the_floor()
    {
        using var w = new GameWorld();
        var chair = Chair();
        GameWorld.Floor("Floor", new Vector2(0, -3));
        var boy = Characters.Make("MaleChar2", new Vector2(-4, 0), 5, chair);
        // The chair is among the accepted areas and lies under the drop, so this flag alone keeps
        // the boy from sitting.
        boy.isAllowToChangeAnimation = false;
        w.Frames();

        DropAt(boy, new Vector2(2, 0));

        Assert.Null(boy.Transform.Parent);
        Assert.True(w.Logged("Ground Detected"));
        w.Seconds(0.5f);
        Assert.Equal(new Vector2(2, -3), Vec.XY(boy.Transform.Position));
        // On a floor the order follows the height: y = -1 gives 640 and y = -3 gives 840, 100 more
        // for each unit down, so nearer characters cover those behind.
        Assert.Equal(840, boy.GetLowesetSortingOrder());
    }

    [Fact]
    public void A_character_picked_in_the_room_and_let_go_where_nothing_takes_it_returns_to_where_it_was_picked()
    {
        using var w = new GameWorld();
        // The floor is narrow and lies under the starting place, so there is nothing below the
        // release at (4, 3).
        GameWorld.Floor("Floor", new Vector2(-4, -1.1f), width: 2);
        var boy = Characters.Make("MaleChar3", new Vector2(-4, -1), 5);
        w.Frames();

        w.Drag(new Vector2(-4, -1), new Vector2(4, 3));

        Assert.Equal(new Vector2(-4, -1), Vec.XY(boy.Transform.Position));
        Assert.Null(boy.Transform.Parent);
        // He is back in his place but not with his first order of 5: the order is taken from his
        // height, y = -1. The single log entry shows that the return ran once.
        Assert.Equal(640, boy.GetLowesetSortingOrder());
        Assert.Equal(1, w.Runtime.Log.Count("Resetting the Character Position."));
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), boy.Transform.LocalScale);
    }

    [Fact]
    public void A_character_dropped_on_the_spot_of_another_is_drawn_above_it()
    {
        using var w = new GameWorld();
        GameWorld.Floor("Floor", new Vector2(0, -0.9f));
        var first = Characters.Make("MaleChar4", new Vector2(-4, 0), 5);
        var second = Characters.Make("MaleChar5", new Vector2(4, 0), 5);
        // The hat makes the first character span several orders, from 5 to 8, so the spot's top
        // order differs from its lowest.
        GameWorld.Pictured("Hat", Vector2.Zero, 8, first.Transform);
        w.Frames();

        DropAt(first, new Vector2(1, -1));
        DropAt(second, new Vector2(1.05f, -1));

        Assert.Equal(640, first.GetLowesetSortingOrder());
        // After its drop the first character spans 640 to 643, as the hat stays 3 above the
        // lowest. The second adds that top order, 643, to its own 640 and so clears the hat too.
        Assert.Equal(640 + 643, second.GetLowesetSortingOrder());
    }

    [Fact]
    public void A_hand_sorting_event_runs_once_until_the_events_are_reset()
    {
        using var w = new GameWorld();
        var boy = Characters.Make("MaleChar6", Vector2.Zero, 5);
        var meshes = new SceneObject("SpriteMeshes", boy.Transform);
        var left = new SceneObject("LeftArm_2", meshes.Transform).AddComponent<SkinnedSpriteMesh>();
        var right = new SceneObject("RightArm_2", meshes.Transform).AddComponent<SkinnedSpriteMesh>();
        left.SortingOrder = right.SortingOrder = 5;
        GameWorld.Pictured("Head", Vector2.Zero, 9, boy.Transform);
        w.Frames();

        boy.ChangeLeftHandSorting(1);
        boy.ChangeRightHandSorting(0);
        // The left arm goes to 10, one above the head's 9. The right arm keeps 5, because both
        // hands share one guard and the left call has already used it.
        Assert.Equal((10, 5), (left.SortingOrder, right.SortingOrder));

        boy.ResetMyAnimatorEventValues();
        boy.ChangeRightHandSorting(0);
        // After the reset the same call takes effect and puts the right arm at 4, one below the
        // body's 5.
        Assert.Equal(4, right.SortingOrder);
    }
}
