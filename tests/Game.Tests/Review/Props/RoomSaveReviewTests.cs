/*
 * Checks what a save writes for an item and how that is read back, using the same kitchen scene as
 * the general save tests. Each test enters the room, changes an item, saves and reads Kitchen.dat
 * directly through RoomFile. In the file's lists the cup is entry 0 and the toy entry 1.
 */
using System.Numerics;
using Engine;
using Game.Tests.Props;

namespace Game.Tests.Review.Props;

public sealed class RoomSaveReviewTests : IDisposable
{
    private readonly GameWorld world = new("Empty");
    private readonly KitchenScene room = new();
    private readonly string path;

    public RoomSaveReviewTests()
    {
        world.Runtime.Scenes.Source = room;
        path = Path.Combine(world.Runtime.Data.Path, "Kitchen.dat");
    }

    public void Dispose() => world.Dispose();

    private void Enter()
    {
        world.Runtime.LoadScene(KitchenScene.Name);
        world.Frames();
    }

    [Fact]
    public void An_item_under_an_unlisted_parent_is_written_with_its_local_place_and_comes_back_where_it_stood()
    {
        Enter();
        room.Toy.Transform.LocalPosition = new Vector3(0.5f, -1.5f, 0.25f);
        room.Toy.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // The world place is taken before the save, because the file holds only the local one and
        // the restored toy has no parent to measure from.
        var toyAt = room.Toy.Transform.Position;
        room.Saver.SaveTheState();

        var file = RoomFile.Load(path)!;
        Assert.Equal(0.5f, file.arrayOfPositionsX[1]);
        Assert.Equal(-1.5f, file.arrayOfPositionsY[1]);
        Assert.Equal(0.25f, file.arrayOfPositionsZ[1]);
        Assert.Equal(0.8f, file.arrayOfLocalScaleX[1]);

        Enter();
        world.Seconds(1f);

        Assert.Null(room.Toy.Transform.Parent);
        // Depth is left out of the comparison, as a restore does not keep it: the 0.25 is in the
        // file but z comes back as 0.
        Assert.True(Vector3.Distance(toyAt with { Z = 0 }, room.Toy.Transform.Position with { Z = 0 }) < 1e-4f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), room.Toy.Transform.LocalScale);
    }

    [Fact]
    public void The_recorded_layer_is_that_of_the_first_picture_on_an_active_object_even_if_it_is_switched_off()
    {
        Enter();
        var cup = room.Cup.GetComponent<SpriteRenderer>()!;
        cup.Enabled = false;
        // The child now differs from the cup's own picture, so the stored name tells which was
        // used. "Default" means that the switched-off renderer still came first.
        room.Cup.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.SortingLayerName = "Character_Layer";

        room.Saver.SaveTheState();

        Assert.Equal("Default", RoomFile.Load(path)!.arrayOfSortingLayerName[0]);
    }
}
