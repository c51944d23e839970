/*
 * Checks that MouthAnim picks the head's sprite by whether anything hangs under its MouthPoint
 * child, and that a held item can't be dragged. Each change of parent is followed by a frame step,
 * since the mouth reacts on the next frame and not at once.
 */
using System.Numerics;
using Engine;
using Game.Ambient;

namespace Game.Tests.Ambient;

public sealed class MouthAnimTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_mouth_opens_and_keeps_what_it_holds_and_closes_the_frame_after_it_is_empty()
    {
        var head = new SceneObject("Head");
        var point = new SceneObject("MouthPoint", head.Transform);
        var mesh = head.AddComponent<SkinnedSpriteMesh>();
        Sprite open = GameWorld.Picture("mouth open"), closed = GameWorld.Picture("mouth closed");
        head.AddComponent(new MouthAnim { MouthOpen = open, MouthClose = closed });
        world.Frames();
        Assert.Same(closed, mesh.Mesh);

        var carrot = GameWorld.Item("Carrot", Vector2.Zero, parent: point.Transform);
        world.Frames();
        Assert.Same(open, mesh.Mesh);
        Assert.False(carrot.isAllowToDrag);

        // Taking the carrot off the mouth point is all it needs to close; the carrot itself still
        // exists.
        carrot.Transform.SetParent(null);
        world.Frames();
        Assert.Same(closed, mesh.Mesh);
    }
}
