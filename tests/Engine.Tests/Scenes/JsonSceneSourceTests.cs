/*
 * Tests loading scenes from JSON: values, references, templates, the order of the hooks, replacing
 * a scene and naming one. SceneContent holds a content folder and a test world; a test writes its
 * files there, calls Load and looks objects up by path. ScenesProbe adds its hook calls to a
 * static list, so a test clears the list just before the part it measures.
 */
using System.Numerics;

namespace Engine.Tests.Scenes;

public class JsonSceneSourceTests
{
    /// <summary>
    /// The path "/Table" is used twice, for members of different types, and each must receive the
    /// component that fits its own type. The cup takes its basis from a template and adds to it.
    /// </summary>
    private const string Fixture = """
        {"name": "Fixture",
         "objects": [
           {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
            "components": [{"type": "Camera", "orthographicSize": 5}]},
           {"name": "Table", "position": [2, -1, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1], "active": true,
            "tag": "Untagged", "layer": "Default",
            "components": [
              {"type": "SpriteRenderer", "sprite": "builtin/square", "size": [3, 1], "sortingLayer": "Default", "sortingOrder": 10,
               "color": [1, 1, 1, 1]},
              {"type": "BoxCollider2D", "size": [3, 1], "offset": [0, 0], "isTrigger": true},
              {"type": "PlacingObjectData", "isAutoGet": true, "objectForReference_SP": "/Table"}],
            "children": [{"name": "P1", "position": [-1, 0.5, 0]}, {"name": "P2", "position": [1, 0.5, 0]}]},
           {"template": "templates/Cup", "name": "Cup", "position": [-3, 0, 0],
            "components": [{"type": "Interactable", "arrayOfAreasToCollideWith": ["/Table"]}]}]}
        """;

    /// <summary>
    /// Its name and position differ from those in the scene on purpose, to show that the scene's
    /// values win.
    /// </summary>
    private const string Cup = """
        {"name": "CupTemplate", "position": [9, 9, 0],
         "components": [{"type": "SpriteRenderer", "sprite": "builtin/circle", "sortingOrder": 3},
                        {"type": "CircleCollider2D", "radius": 0.25},
                        {"type": "Interactable", "speed": 2}],
         "children": [{"name": "Handle", "position": [0.3, 0, 0]}]}
        """;

    [Fact]
    public void The_fixture_scene_loads_with_its_values_references_and_template()
    {
        using var c = new SceneContent();
        c.Write("scenes/Fixture.json", Fixture).Write("templates/Cup.json", Cup);
        c.Load("Fixture");

        Assert.Empty(c.Errors);
        Assert.Equal("Fixture", c.World.Runtime.Scenes.ActiveSceneName);
        var camera = c.Find("/Main Camera");
        Assert.Equal("MainCamera", camera.Tag);
        Assert.Equal(new Vector3(0, 0, -10), camera.Transform.Position);
        Assert.Same(camera.GetComponent<Camera>(), Camera.Main);

        var table = c.Find("/Table");
        var renderer = table.GetComponent<SpriteRenderer>()!;
        Assert.Equal("builtin/square", renderer.Sprite!.Id);
        Assert.Equal(10, renderer.SortingOrder);
        // The layer is written by name in the file and held as an index.
        Assert.Equal(1, renderer.SortingLayerIndex);
        var box = table.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(3, 1), box.Size);
        Assert.True(box.IsTrigger);
        var placing = table.GetComponent<PlacingObjectData>()!;
        Assert.True(placing.isAutoGet);
        // The file names only the object; the member's type selects the sprite renderer here and
        // the collider for the cup's areas below.
        Assert.Same(renderer, placing.objectForReference_SP);
        // Child positions are relative to the parent: the table at (2, -1) plus (-1, 0.5) gives
        // (1, -0.5).
        Assert.Equal(new Vector3(1, -0.5f, 0), c.Find("/Table/P1").Transform.Position);
        Assert.Equal(new Vector3(3, -0.5f, 0), c.Find("/Table/P2").Transform.Position);

        var cup = c.Find("/Cup");
        // The scene's position replaces the template's (9, 9, 0) and is not added to it.
        Assert.Equal(new Vector3(-3, 0, 0), cup.Transform.Position);
        Assert.Equal(0.25f, cup.GetComponent<CircleCollider2D>()!.Radius);
        Assert.NotNull(c.Find("/Cup/Handle"));
        // Template and scene each list an Interactable, and they merge into one: the speed of 2
        // comes from the template, the areas from the scene.
        var item = Assert.Single(cup.GetComponents<Interactable>());
        Assert.Equal(2f, item.speed);
        Assert.Same(box, Assert.Single(item.arrayOfAreasToCollideWith));
        // The collider can be queried straight after the load, before any frame has run.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(2, -1)));
    }

    /// <summary>
    /// A refers to B, which comes later in the file, and A1 uses ".." for its parent. For the
    /// create hooks to see these targets, all objects must exist and be bound before the first hook
    /// runs.
    /// </summary>
    [Fact]
    public void Every_create_and_enable_hook_runs_with_references_bound_before_any_first_frame_hook()
    {
        using var c = new SceneContent();
        c.Scene("Hooks", """
            [{"name": "A", "components": [{"type": "ScenesProbe", "id": "a", "target": "/B"}],
              "children": [{"name": "A1", "components": [{"type": "ScenesProbe", "id": "a1", "target": ".."}]}]},
             {"name": "B", "components": [{"type": "ScenesProbe", "id": "b", "target": "/A/A1"}]}]
            """);
        ScenesProbe.Calls.Clear();
        c.Load("Hooks");
        // Create and enable run as a pair for each object, a parent before its child, and no start
        // hook is among these six.
        Assert.Equal(["a.create target=B", "a.enable", "a1.create target=A", "a1.enable", "b.create target=A1", "b.enable"], ScenesProbe.Calls);
        c.World.Frames(1);
        // Skips the six calls from the load, leaving what the first frame added.
        Assert.Equal(["a.start", "a1.start", "b.start"], ScenesProbe.Calls[6..]);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_old_one_and_keeps_objects_marked_to_survive()
    {
        using var c = new SceneContent();
        c.Scene("First", """[{"name": "Keeper"}, {"name": "Room", "components": [{"type": "ScenesProbe", "id": "room"}]}]""");
        c.Scene("Second", """[{"name": "Other"}]""");
        c.Load("First");
        var keeper = c.Find("/Keeper");
        var room = c.Find("/Room");
        SceneObject.DontDestroyOnLoad(keeper);

        // Cleared after the first load, so the room's create and enable are not in the list.
        ScenesProbe.Calls.Clear();
        // This only asks for the scene; the frame that follows makes the change.
        Engine.Scenes.Load("Second");
        c.World.Frames(1);

        Assert.Equal("Second", c.World.Runtime.Scenes.ActiveSceneName);
        Assert.True(room.IsDestroyed);
        // The room had not seen a frame yet, so its start hook still runs in this one, before the
        // change of scene disables it.
        Assert.Equal(["room.start", "room.disable"], ScenesProbe.Calls);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, SceneObject.Find("Keeper"));
        Assert.NotNull(SceneObject.Find("Other"));
        Assert.Null(SceneObject.Find("Room"));
    }

    /// <summary>
    /// Two files claim the name "Kitchen", one in the scenes folder and one outside it, to show
    /// which is used after AddSceneFile.
    /// </summary>
    [Fact]
    public void A_scene_is_named_by_its_name_key_or_file_name_and_files_elsewhere_can_be_added()
    {
        using var c = new SceneContent();
        c.Write("scenes/kitchen-file.json", """{"name": "Kitchen", "objects": [{"name": "Fridge"}]}""");
        c.Write("scenes/Hall.json", """{"objects": [{"name": "Door"}]}""");
        // The scene's own name may come after its objects, whose names are not its.
        c.Write("scenes/study-file.json", """{"objects": [{"name": "Lamp"}], "name": "Study"}""");
        var outside = Path.Combine(c.Root, "elsewhere.json");
        File.WriteAllText(outside, """{"name": "Kitchen", "objects": [{"name": "Tool fridge"}]}""");

        Assert.True(c.Source.Exists("Kitchen"));
        Assert.True(c.Source.Exists("Hall"));
        // The file name counts only when the file has no name key, as with Hall.
        Assert.False(c.Source.Exists("kitchen-file"));
        Assert.True(c.Source.Exists("Study"));
        Assert.False(c.Source.Exists("Lamp") || c.Source.Exists("Door"));
        c.Load("Hall");
        Assert.NotNull(SceneObject.Find("Door"));

        // Returns the scene's name, and from then on the added file takes the place of the one in
        // the folder, as the "Tool fridge" below shows.
        Assert.Equal("Kitchen", c.Source.AddSceneFile(outside));
        c.Load("Kitchen");
        Assert.NotNull(SceneObject.Find("Tool fridge"));
        Assert.Throws<FileNotFoundException>(() => c.Source.AddSceneFile(Path.Combine(c.Root, "missing.json")));
    }
}
