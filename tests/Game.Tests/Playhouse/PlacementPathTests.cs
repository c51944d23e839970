/*
 * Covers release paths where the result depends on how the item reached its place: falling into a
 * swallowing area, choosing among partly taken points, and characters that join an area or return
 * to a full bar. As the drag is skipped, DropAt places the item and calls InteractedWith itself,
 * and a test sets by hand whatever the drag would have left behind. Frames runs before the drop so
 * that items have started, and Seconds after it lets glides end.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

/// <summary>Release paths of items and characters that the main placement tests leave out.</summary>
public class PlacementPathTests
{
    /// <summary>
    /// Away from the areas and drop positions used below, so that a return home is unmistakable.
    /// </summary>
    private static readonly Vector2 Home = new(-6, 3);

    /// <summary>
    /// The order of the areas is kept in the item's list, so index 0 is the first area passed in.
    /// </summary>
    private static Interactable Cup(params PlacingObjectData[] accepts) =>
        GameWorld.Item("Cup", Home, 3, setup: i => i.arrayOfAreasToCollideWith = Array.ConvertAll(accepts, a => a.GetComponent<Collider2D>()!));

    private static void DropAt(Interactable item, Vector2 at)
    {
        item.Transform.Position = new Vector3(at, 0);
        item.InteractedWith();
    }

    [Fact]
    public void A_swallowing_area_found_below_still_plays_its_clip_remembers_itself_and_raises_the_placed_event()
    {
        using var w = new GameWorld();
        var bin = GameWorld.Area("Bin", new Vector2(0, -2), new Vector2(4, 1), [new Vector2(0, -2)], 10, a =>
        {
            a.isTouchedObjectReset = true;
            a.clipToPlay = new AnimationClip { Name = "Wobble" };
        });
        var cup = Cup(bin);
        // The clip is named by the area but played on the item's own animator, so the item needs a
        // state called "Wobble".
        var animator = cup.SceneObject.AddComponent<Animator>();
        animator.Clips = [new AnimationClip { Name = "Still" }, new AnimationClip { Name = "Wobble" }];
        int placed = 0;
        bin.OnObjectPlaced += _ => placed++;
        w.Frames();

        // Released 4 units above the bin, the item is found by the search downwards. Unlike a drop
        // right onto such an area, this path remembers the area.
        DropAt(cup, new Vector2(0, 2));

        Assert.Equal("Wobble", animator.CurrentState);
        Assert.Same(bin.SceneObject, cup.lastInteractedWithObject);
        // The event comes when the glide ends, and only then is the item sent home. Once the time
        // is up both have happened.
        w.Seconds(0.3f);
        Assert.Equal(1, placed);
        Assert.Null(cup.Transform.Parent);
        Assert.Equal(new Vector3(Home, 0), cup.Transform.Position);
    }

    /// <summary>
    /// From x = -2 the points at 0, 3 and -3 are 2, 5 and 1 away. With only the first taken, index
    /// 2 wins; with the third taken as well, only index 1 is left; with none free the result is -1.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 2)] // an occupied first point does not hide the free ones after it
    [InlineData(true, false, true, 1)]
    [InlineData(true, true, true, -1)]
    [InlineData(false, true, true, 0)]
    public void The_nearest_free_point_skips_occupied_ones_wherever_they_are(bool firstTaken, bool secondTaken, bool thirdTaken, int expected)
    {
        using var w = new GameWorld();
        var table = GameWorld.Area("Table", Vector2.Zero, new Vector2(8, 1), [new Vector2(0, 0), new Vector2(3, 0), new Vector2(-3, 0)]);
        var cup = Cup(table);
        w.Frames();
        bool[] taken = [firstTaken, secondTaken, thirdTaken];
        for (int i = 0; i < 3; i++)
            if (taken[i]) _ = new SceneObject("Taken", table.arrayOfPoints[i]);

        // Only the position is set, without a release, since the search itself reads the item's
        // place and changes nothing that is checked here.
        cup.Transform.Position = new Vector3(-2, 0, 0);

        Assert.Equal(expected, cup.FindNearestAvailableChildPointInArea(0));
    }

    [Fact]
    public void A_character_above_an_area_without_points_joins_it_and_glides_down_onto_it()
    {
        using var w = new GameWorld();
        var rug = GameWorld.Area("Rug", new Vector2(2, -2), new Vector2(3, 1), [], 10);
        var character = Characters.Make("MaleChar1", new Vector2(5, 0), 5, rug);
        w.Frames();

        // x = 2.5 is inside the rug, which spans 0.5 to 3.5, and is kept on the way down. Only y
        // changes, to the rug's own -2.
        DropAt(character, new Vector2(2.5f, 3));

        Assert.Same(rug.Transform, character.Transform.Parent);
        Assert.Same(rug.SceneObject, character.lastInteractedWithObject);
        w.Seconds(0.5f);
        Assert.Equal(new Vector2(2.5f, -2), Vec.XY(character.Transform.Position));
    }

    [Fact]
    public void A_character_from_a_full_bar_with_nowhere_to_go_stands_on_point_zero_in_the_bar()
    {
        using var w = new GameWorld();
        var bar = Characters.Bar(points: 2);
        Characters.InBar(bar, 0, "A");
        Characters.InBar(bar, 1, "B");
        var character = Characters.Make("C", new Vector2(5, 3), 7);
        w.Frames();
        // Normally set by the pick. Here it is what tells the release that the character was taken
        // from the bar, so it must be written after the first frame and before the drop.
        ItemMover.previousPosition = new Vector3(0, -5, 0);

        DropAt(character, new Vector2(3, 3));

        // Both points are taken, so the fallback shares point 0 with "A". The character keeps its
        // own order 7 and gets the bar's scale of 0.7.
        Assert.Same(bar.arrayOfStandingPoints[0], character.Transform.Parent);
        Assert.True(character.isInCharacterBar);
        Assert.Equal("Character_Layer", character.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(7, character.GetLowesetSortingOrder());
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), character.Transform.LocalScale);
    }
}
