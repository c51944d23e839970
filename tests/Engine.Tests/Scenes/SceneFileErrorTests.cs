/*
 * Checks what is reported when scene or template files contain mistakes, and that loading carries
 * on around them. Each test writes faulty JSON through SceneContent, loads it and compares the
 * error lines of the world's log, mostly word for word. A message names the file, then the object
 * path and field or the line, then what was expected and what was found, so a change of wording in
 * the loader must be repeated here.
 */
namespace Engine.Tests.Scenes;

public class SceneFileErrorTests
{
    /// <summary>
    /// Each row pairs one faulty entry with its full message. Positions in lists count from 0: in
    /// the "points" row "../Good/Arm" resolves, so just points[1] is reported. Names are
    /// case-sensitive, so "Count" does not reach the field count. The lists of allowed tags and
    /// sorting layers repeat those set by SceneContent.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "A", "components": [{"type": "SpriteRenderer", "sortingOrder": "ten"}]}""",
        "scenes/Bad.json: /A: SpriteRenderer.sortingOrder: expected an integer, got \"ten\"")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "count": 1.5}]}""",
        "scenes/Bad.json: /A: ScenesProbe.count: expected an integer, got 1.5")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "Count": 2}]}""",
        "scenes/Bad.json: /A: ScenesProbe.Count: expected a public field or settable property, got an unknown name")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "mood": "Sleepy"}]}""",
        "scenes/Bad.json: /A: ScenesProbe.mood: expected one of Calm, Busy, got \"Sleepy\"")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "offset": [1]}]}""",
        "scenes/Bad.json: /A: ScenesProbe.offset: expected [x, y] or [x, y, z], got [1]")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "sprite": "rooms/none"}]}""",
        "scenes/Bad.json: /A: ScenesProbe.sprite: expected a sprite id, got \"rooms/none\" (no such sprite)")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "mask": ["Default", "Walls"]}]}""",
        "scenes/Bad.json: /A: ScenesProbe.mask[1]: expected a physics layer (Default, TransparentFX, Ignore Raycast, Water, UI, InteractableObject), got \"Walls\"")]
    [InlineData("""{"name": "A", "children": [{"name": "B", "components": [{"type": "Glue"}]}]}""",
        "scenes/Bad.json: /A/B: components[0].type: expected a component type name, got \"Glue\"")]
    [InlineData("""{"name": "A", "tag": "Kitchen"}""",
        "scenes/Bad.json: /A: tag: expected a tag (Untagged, MainCamera, Ground, Character), got \"Kitchen\"")]
    [InlineData("""{"name": "A", "layer": "Walls"}""",
        "scenes/Bad.json: /A: layer: expected a physics layer (Default, TransparentFX, Ignore Raycast, Water, UI, InteractableObject), got \"Walls\"")]
    [InlineData("""{"name": "A", "components": [{"type": "SpriteRenderer", "sortingLayer": "Top"}]}""",
        "scenes/Bad.json: /A: SpriteRenderer.sortingLayer: expected a sorting layer (Background, Default, Character_Layer, Drag_Layer), got \"Top\"")]
    [InlineData("""{"template": "templates/Missing", "name": "A"}""",
        "scenes/Bad.json: /A: template: expected a template file under the content folder, got \"templates/Missing\" (no such file)")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "points": ["../Good/Arm", "/Nowhere"]}]}""",
        "scenes/Bad.json: /A: ScenesProbe.points[1]: expected a path to an object with a Transform, got \"/Nowhere\" (no such object)")]
    [InlineData("""{"name": "A", "components": [{"type": "ScenesProbe", "area": "/Good"}]}""",
        "scenes/Bad.json: /A: ScenesProbe.area: expected a path to an object with a Collider2D, got \"/Good\" (it has none)")]
    [InlineData("""{"name": "A", "colour": [1, 1, 1]}""",
        "scenes/Bad.json: /A: colour: expected one of name, template, tag, layer, active, position, rotation, scale, components, children, got an unknown name")]
    [InlineData("""{"name": "A", "components": [{"type": "Button", "onClick": [{"target": "/Good", "method": "Fly"}]}]}""",
        "scenes/Bad.json: /A: Button.onClick[0]: expected an object with a behaviour that has \"Fly\", got \"/Good\" (none has it)")]
    public void A_bad_entry_is_reported_with_file_path_and_field_and_the_rest_still_loads(string entry, string error)
    {
        using var c = new SceneContent();
        // With two dollar signs single braces are plain text and {{entry}} is filled in. Good
        // stands after the faulty entry, so it loads only if reading goes on past the error, and
        // it is also the target that some rows point at.
        c.Scene("Bad", $$"""
            [{{entry}},
             {"name": "Good", "components": [{"type": "ScenesProbe", "count": 4}], "children": [{"name": "Arm"}]}]
            """);
        c.Load("Bad");

        // Comparing the whole list also rules out follow-on errors from the same mistake.
        Assert.Equal([error], c.Errors);
        Assert.Equal(4, SceneObject.Find("Good")!.GetComponent<ScenesProbe>()!.count);
    }

    [Theory]
    [InlineData("{\"name\": \"Broken\",\n \"objects\": [\n  {\"name\": \"A\"}\n  {\"name\": \"B\"}]}", 4)]
    [InlineData("{\"name\": \"Broken\",\n \"objects\": [\n  {\"name\": \"A\",\n   \"name\": \"B\"}]}", 4)]
    [InlineData("[{\"name\": \"A\"}]", 1)]
    public void A_file_that_does_not_parse_loads_an_empty_scene_with_one_error_naming_the_line(string text, int line)
    {
        using var c = new SceneContent();
        c.Write("scenes/Broken.json", text);
        // Loaded first so that the empty root list at the end shows the old scene was removed, not
        // merely that nothing was added.
        c.Scene("Before", """[{"name": "Old"}]""");
        c.Load("Before");
        c.Load("Broken");

        var error = Assert.Single(c.Errors);
        // The pattern is tied to the start and stops after "got", which leaves the parser's own
        // wording free to vary.
        Assert.Matches($"^scenes/Broken.json: line {line}: expected (valid JSON|a JSON object), got ", error);
        Assert.Equal("Broken", c.World.Runtime.Scenes.ActiveSceneName);
        Assert.Empty(c.World.Runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void An_error_inside_a_template_names_the_template_file_and_the_path_of_the_copy()
    {
        using var c = new SceneContent();
        c.Write("templates/Cup.json", """{"name": "Cup", "children": [{"name": "Handle", "components": [{"type": "ScenesProbe", "count": "two"}]}]}""");
        c.Scene("Room", """[{"template": "templates/Cup", "name": "Red cup"}]""");
        c.Load("Room");

        // The file is the template, where the bad value is written, but the path begins with "Red
        // cup", the name the scene gave the copy, and not with the template's "Cup".
        Assert.Equal(["templates/Cup.json: /Red cup/Handle: ScenesProbe.count: expected an integer, got \"two\""], c.Errors);
    }

    [Fact]
    public void A_broken_template_file_is_reported_once_under_its_own_name()
    {
        using var c = new SceneContent();
        c.Write("templates/Cup.json", "{\"name\": \"Cup\", \"components\": [}");
        c.Scene("Room", """[{"template": "templates/Cup", "name": "Cup1"}, {"template": "templates/Cup", "name": "Cup2"}]""");
        c.Load("Room");

        // Collection demands exactly these three errors in this order: the parse error once,
        // although two entries use the file, then one error for each entry that could not get its
        // template.
        Assert.Collection(c.Errors,
            e => Assert.StartsWith("templates/Cup.json: line 1: expected valid JSON, got ", e),
            e => Assert.Equal("scenes/Room.json: /Cup1: template: expected a template file under the content folder, got \"templates/Cup\" (the file could not be read)", e),
            e => Assert.Equal("scenes/Room.json: /Cup2: template: expected a template file under the content folder, got \"templates/Cup\" (the file could not be read)", e));
    }
}
