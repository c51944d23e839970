/*
 * Checks how an area works out the sorting order for items placed on it and how it gathers its
 * points from its children. The order is computed on every read, from a fixed number or a
 * reference picture, whereas the points are a snapshot taken when the component is enabled.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Playhouse;

public class PlacingObjectDataTests
{
    [Fact]
    public void The_order_to_place_is_one_above_the_reference_the_skinned_mesh_winning_and_follows_it()
    {
        using var w = new GameWorld();
        var sofa = new SceneObject("Sofa").AddComponent<SpriteRenderer>();
        sofa.SortingOrder = 4;
        var cushion = new SceneObject("Cushion").AddComponent<SkinnedSpriteMesh>();
        cushion.SortingOrder = 8;
        var area = GameWorld.Area("Seat", Vector2.Zero, Vector2.One, [], setup: a =>
        {
            a.isManualMode = false;
            a.objectForReference_SP = sofa;
        });

        Assert.Equal(5, area.getSortingOrderToPlace);
        // Both references are now set and the mesh takes over: 8 + 1 = 9, although the sofa would
        // still give 5.
        area.objectForReference_SMI = cushion;
        Assert.Equal(9, area.getSortingOrderToPlace);
        cushion.SortingOrder = 20;
        Assert.Equal(21, area.getSortingOrderToPlace);

        area.isManualMode = true;
        area.sortingOrderOfPlacingObject = 2;
        Assert.Equal(2, area.getSortingOrderToPlace);
    }

    [Fact]
    public void An_area_collecting_its_points_collects_them_again_whenever_it_is_enabled()
    {
        using var w = new GameWorld();
        var area = GameWorld.Area("Shelf", Vector2.Zero, Vector2.One, [], setup: a => a.isAutoGet = true);
        Assert.Empty(area.arrayOfPoints);

        var first = new SceneObject("P0", area.Transform).Transform;
        var second = new SceneObject("P1", area.Transform).Transform;
        // Children added later are not noticed until the area is switched off and on again. They
        // are then listed in child order, which fixes the point indices.
        area.Enabled = false;
        area.Enabled = true;

        Assert.Equal([first, second], area.arrayOfPoints);
        w.Frames();
        Assert.True(area.myCollider2D!.IsTrigger);
    }
}
