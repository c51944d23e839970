/*
 * Covers two ways a released cloth can end: stopped by a floor that hides an accepting area, and
 * swallowed by an area that sends it home. Trousers builds the cloth with its accepted areas; each
 * test runs a frame, moves the cloth and calls InteractedWith directly, then waits for the fall or
 * the change of scale.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Playhouse;

/// <summary>Release paths of cloth items that the main cloth tests leave out.</summary>
public class ClothPathTests
{
    private static readonly Vector2 Home = new(-6, 3);
    private static readonly Sprite[] Folded = [GameWorld.Picture("folded0"), GameWorld.Picture("folded1")];
    private static readonly Sprite[] Unfolded = [GameWorld.Picture("unfolded0", 2, 1), GameWorld.Picture("unfolded1", 2, 1)];

    /// <summary>
    /// No piece index is set, so it stays 0, and the cloth shows folded0 once it lies on a floor.
    /// </summary>
    private static ClothAttacherObjects Trousers(params PlacingObjectData[] accepts)
    {
        var cloth = GameWorld.Item<ClothAttacherObjects>("Cloth", Home, 2, setup: c =>
        {
            c.arrayOfFoldedTextures = Folded;
            c.arrayOfUnFoldedTextures = Unfolded;
            c.targetObjectTag = "Character";
            c.arrayOfAreasToCollideWith = Array.ConvertAll(accepts, a => a.GetComponent<Collider2D>()!);
        });
        cloth.SceneObject.Tag = "Pent";
        return cloth;
    }

    [Fact]
    public void The_first_floor_straight_below_ends_the_search_even_above_an_accepting_area()
    {
        using var w = new GameWorld();
        GameWorld.Floor("Floor", new Vector2(0, -1));
        // The cloth is let go at y = 2, so the floor at -1 comes before the rack at -3. Though the
        // rack accepts it, it must end on the floor with no parent.
        var rack = GameWorld.Area("Rack", new Vector2(0, -3), new Vector2(2, 1), [new Vector2(0, -3)]);
        var cloth = Trousers(rack);
        w.Frames();

        cloth.Transform.Position = new Vector3(0, 2, 0);
        cloth.InteractedWith();
        w.Seconds(0.5f);

        Assert.Null(cloth.Transform.Parent);
        Assert.Equal(-1f, cloth.Transform.Position.Y, 3);
        Assert.Equal("folded0", cloth.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_swallowing_area_shrinks_the_piece_away_and_it_grows_back_at_home()
    {
        using var w = new GameWorld();
        // This flag makes the area send the piece home instead of keeping it on its point, hence
        // no parent afterwards.
        var bin = GameWorld.Area("Bin", Vector2.Zero, new Vector2(2, 1), [Vector2.Zero], 10, a => a.isTouchedObjectReset = true);
        var cloth = Trousers(bin);
        w.Frames();

        cloth.Transform.Position = new Vector3(0.05f, 0, 0);
        cloth.InteractedWith();
        w.Seconds(0.25f);

        Assert.Null(cloth.Transform.Parent);
        Assert.Equal(new Vector3(Home, 0), cloth.Transform.Position);
        // After 0.25 s the piece is already at home but still tiny, so it jumps there while
        // shrunk. Only the further second brings it back to full scale.
        Assert.True(cloth.Transform.LocalScale.X < 0.1f);
        w.Seconds(1f);
        Assert.Equal(Vector3.One, cloth.Transform.LocalScale);
    }
}
