/*
 * Loads a room from JSON text instead of building it in code, then saves and re-enters it. The
 * constructor writes the text into the world's data folder and makes a JsonSceneSource the
 * runtime's scene source, so a scene can be loaded by name afterwards. One test follows a cup, a
 * lamp and a door through a save; the other edits the stored file to check how a "Default" layer
 * is read. After entering, a second has to pass before the restored state can be checked.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

/// <summary>A room written as a scene file: the saver's lists and the props' fields come from the file.</summary>
public sealed class RoomSceneFileTests : IDisposable
{
    /// <summary>
    /// Paths such as "/Cup" refer to other objects of the scene by name. The second test edits this
    /// text by exact string replacement, so a change of spacing or of the cup's order 10 must be
    /// repeated there.
    /// </summary>
    private const string Scene = """
        {"name": "Attic", "objects": [
          {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [{"type": "Camera", "orthographicSize": 5}]},
          {"name": "Background", "scale": [40, 10], "components": [
            {"type": "SpriteRenderer", "sprite": "builtin/square"}, {"type": "MainScript", "bgTransform": "."}]},
          {"name": "Shelf", "position": [4, 1]},
          {"name": "Cup", "position": [0, -1], "components": [
            {"type": "SpriteRenderer", "sprite": "builtin/square", "sortingOrder": 10},
            {"type": "BoxCollider2D"}, {"type": "Interactable"}]},
          {"name": "Light", "active": false},
          {"name": "Lamp", "position": [6, -3], "components": [
            {"type": "SpriteRenderer", "sprite": "builtin/square", "sortingOrder": 5},
            {"type": "BoxCollider2D"}, {"type": "SwitcherObject", "arrayOfToTurnOn": ["/Light"]}]},
          {"name": "Door", "position": [-6, 0], "components": [
            {"type": "SpriteRenderer", "sprite": "builtin/square"},
            {"type": "BoxCollider2D"}, {"type": "LockerObject", "rotationAngleY": 60, "currentState": "mid"}]},
          {"name": "StateSaver", "components": [{"type": "StateSaverAndLoader",
            "arrayOfObjectStateToSave": ["/Cup"], "arrayOfAllObjects": ["/Shelf", "/Cup"],
            "arrayOfSwitcherObjects": ["/Lamp"], "arrayOfInteractableForInitStoringOrder": ["/Cup"]}]}]}
        """;

    private readonly GameWorld world = new("Empty");

    public RoomSceneFileTests()
    {
        var folder = world.Runtime.Data.Path;
        var source = new JsonSceneSource(folder);
        var file = Path.Combine(folder, "Attic.json");
        File.WriteAllText(file, Scene);
        source.AddSceneFile(file);
        // The file has to be registered with the source before LoadScene can be asked for "Attic".
        world.Runtime.Scenes.Source = source;
    }

    public void Dispose() => world.Dispose();

    private void Enter()
    {
        world.Runtime.LoadScene("Attic");
        world.Frames();
    }

    [Fact]
    public void A_room_from_a_scene_file_starts_fresh_then_comes_back_as_it_was_left()
    {
        Enter();
        Assert.DoesNotContain(world.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
        var saver = StateSaverAndLoader.instance!;
        var cup = SceneObject.Find("Cup")!.GetComponent<Interactable>()!;
        // The file gives the cup order 10, but it is listed in
        // arrayOfInteractableForInitStoringOrder, so a start without a stored room moves it to
        // 600.
        Assert.Equal(600, cup.GetLowesetSortingOrder());

        // The cup keeps its world place under the new parent: with the shelf at (4, 1), the world
        // position (0, -1) is a local one of (-4, -2).
        cup.Transform.SetParent(SceneObject.Find("Shelf")!.Transform);
        SceneObject.Find("Lamp")!.GetComponent<SwitcherObject>()!.Tap();
        saver.SaveTheState();

        Enter();
        world.Seconds(1f);

        // Entering builds the scene anew, so the cup has to be looked up again.
        cup = SceneObject.Find("Cup")!.GetComponent<Interactable>()!;
        Assert.Equal("Shelf", cup.Transform.Parent?.SceneObject.Name);
        Assert.Equal(new Vector3(0, -1, 0), cup.Transform.Position);
        // One above the 600 of the fresh start, because a save followed by a restore raises an
        // item by one order.
        Assert.Equal(601, cup.GetLowesetSortingOrder());
        Assert.NotNull(SceneObject.Find("Light"));
        // The door is written as "mid" in the file and is expected to be closed once the room is
        // running.
        Assert.Equal(lockerState.close, SceneObject.Find("Door")!.GetComponent<LockerObject>()!.CurrentState);
    }

    /// <summary>A file from before the layers were kept wrote "Background" as "Default".</summary>
    [Theory]
    [InlineData(false, 0f, "Background")]
    [InlineData(true, 0f, "Background")]
    [InlineData(true, 1.5f, "Default")]
    public void An_item_on_its_written_background_layer_comes_back_under_what_is_drawn_on_Default(bool olderFile, float movedBy, string layer)
    {
        var file = Path.Combine(world.Runtime.Data.Path, "Loft.json");
        // Makes a second scene in which the cup lies on "Background" and is taken out of the list
        // for the first ordering.
        File.WriteAllText(file, Scene.Replace("\"Attic\"", "\"Loft\"")
            .Replace("\"sortingOrder\": 10}", "\"sortingOrder\": 10, \"sortingLayer\": \"Background\"}")
            .Replace("\"arrayOfInteractableForInitStoringOrder\": [\"/Cup\"]", "\"arrayOfInteractableForInitStoringOrder\": []"));
        ((JsonSceneSource)world.Runtime.Scenes.Source!).AddSceneFile(file);
        world.Runtime.LoadScene("Loft");
        world.Frames();
        // Shows that the layer replacement matched; Replace leaves the text as it was when it
        // finds nothing.
        Assert.Equal("Background", SceneObject.Find("Cup")!.GetComponent<SpriteRenderer>()!.SortingLayerName);

        StateSaverAndLoader.instance!.SaveTheState();
        // The room file is written in the background, so the test waits before it reads the file.
        Assert.True(world.Runtime.Data.WaitForWriter());
        var room = RoomFile.PathFor("Loft");
        var stored = RoomFile.Load(room)!;
        Assert.Equal("Background", stored.arrayOfSortingLayerName[0]);
        if (olderFile)
        {
            // Imitates the older file. With movedBy 0 the stored place is the authored one and the
            // cup returns to "Background"; moved by 1.5 in x, it keeps the "Default" that was
            // written.
            stored.arrayOfSortingLayerName[0] = "Default";
            stored.arrayOfPositionsX[0] += movedBy;
            RoomFile.Save(room, stored);
            Assert.True(world.Runtime.Data.WaitForWriter());
        }
        world.Runtime.LoadScene("Loft");
        world.Frames();
        world.Seconds(1f);

        Assert.Equal(layer, SceneObject.Find("Cup")!.GetComponent<SpriteRenderer>()!.SortingLayerName);
    }
}
