/*
 * Checks which sorting layer a save records for an item whose own picture is disabled;
 * KitchenVisit supplies the world, the room and the file path, and Enter must run before the room
 * is used.
 */
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class RoomSaveReviewTests : IDisposable
{
    private readonly KitchenVisit visit = new();
    private GameWorld world => visit.World;
    private KitchenScene room => visit.Room;
    private string path => visit.FilePath;

    public void Dispose() => visit.Dispose();

    private void Enter() => visit.Enter();

    [Fact]
    public void The_recorded_layer_is_that_of_the_first_picture_on_an_active_object_even_if_it_is_switched_off()
    {
        Enter();
        var cup = room.Cup.GetComponent<SpriteRenderer>()!;
        cup.Enabled = false;
        // The child gets a different layer, so "Default" in the file can't have come from it.
        room.Cup.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.SortingLayerName = "Character_Layer";

        room.Saver.SaveTheState();

        Assert.Equal("Default", RoomFile.Load(path)!.arrayOfSortingLayerName[0]);
    }
}
