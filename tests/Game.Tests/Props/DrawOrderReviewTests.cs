/*
 * Checks how StateSaverAndLoader sets drawing order from height: 100 orders for each unit below
 * the top edge of the background, here at y = 5. Each test places an object, calls
 * ChangeMySortingOrder on its transform and reads the renderers' new orders.
 */
using System.Numerics;
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class DrawOrderReviewTests : IDisposable
{
    private readonly GameWorld world = new("Hall");
    private readonly StateSaverAndLoader saver;

    public DrawOrderReviewTests()
    {
        saver = (StateSaverAndLoader)new SceneObject("StateSaver").AddComponent(new StateSaverAndLoader());
        // Gives the saver its first frame before a test calls it.
        world.Frames();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Starts on another layer than "Default" unless told otherwise, so the move to "Default" can
    /// be seen.
    /// </summary>
    private static T Renderer<T>(string name, Transform parent, int order, string layer = "Character_Layer") where T : SpriteRenderer, new()
    {
        var r = new SceneObject(name, parent).AddComponent<T>();
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        return r;
    }

    [Fact]
    public void Height_order_moves_pictures_and_meshes_each_from_their_own_first()
    {
        // background 10 units high: the top edge is at y = 5
        var doll = new SceneObject("Doll");
        doll.Transform.Position = new Vector3(0, 4.5f, 0);
        var body = Renderer<SkinnedSpriteMesh>("Body", doll.Transform, 20);
        var dress = Renderer<SpriteRenderer>("Dress", doll.Transform, 3);
        var arm = Renderer<SkinnedSpriteMesh>("Arm", doll.Transform, 25);
        var bow = Renderer<SpriteRenderer>("Bow", doll.Transform, 1);
        // Inactive parts have to be reordered as well.
        arm.SceneObject.SetActive(false);

        saver.ChangeMySortingOrder(doll.Transform);

        // 0.5 below the edge gives a base of 50. The first mesh (20) and the first picture (3)
        // both land there, and the rest keep their distance to the first of their own kind: 25 -
        // 20 gives 55 and 1 - 3 gives 48. The kinds must be told apart although a mesh is also a
        // SpriteRenderer, and "first" means first found, not lowest.
        Assert.Equal([50, 50, 55, 48], new[] { body.SortingOrder, dress.SortingOrder, arm.SortingOrder, bow.SortingOrder });
        Assert.All(new SpriteRenderer[] { body, dress, arm, bow }, r => Assert.Equal("Default", r.SortingLayerName));
    }

    [Fact]
    public void An_item_at_the_top_edge_is_drawn_at_order_zero()
    {
        var shelf = GameWorld.Pictured("Shelf", new Vector2(3, 5), order: 40);

        // (5 - 5) * 100 is 0, and the earlier order of 40 must not be added to it.
        saver.ChangeMySortingOrder(shelf.Transform);

        Assert.Equal(0, shelf.GetComponent<SpriteRenderer>()!.SortingOrder);
    }
}
