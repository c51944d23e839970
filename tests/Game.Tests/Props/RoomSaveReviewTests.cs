using Engine;
using Game.Props;

namespace Game.Tests.Props;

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
    public void The_recorded_layer_is_that_of_the_first_picture_on_an_active_object_even_if_it_is_switched_off()
    {
        Enter();
        var cup = room.Cup.GetComponent<SpriteRenderer>()!;
        cup.Enabled = false;
        room.Cup.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.SortingLayerName = "Character_Layer";

        room.Saver.SaveTheState();

        Assert.Equal("Default", RoomFile.Load(path)!.arrayOfSortingLayerName[0]);
    }
}
