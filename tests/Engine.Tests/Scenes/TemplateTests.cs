/*
 * Tests how template files are merged into scene entries, both when a scene loads and when a copy
 * is made at run time. WithTemplates writes three linked templates into a SceneContent; a test
 * then writes a scene on top, loads it and looks up the results by absolute paths such as
 * "/Ben/Eye". Load problems are collected in c.Errors and the load goes on, so a test has to
 * assert on that list. Hook order is read from ScenesProbe.Calls, a static log that has to be
 * cleared before the step under test.
 */
using System.Numerics;

namespace Engine.Tests.Scenes;

public class TemplateTests
{
    /// <summary>
    /// Doll builds on Base and pulls in Hat as a child, so inclusion is two levels deep. Doll's
    /// probe entry sets only count, so the id, target and point have to come through from Base. The
    /// caller disposes the result.
    /// </summary>
    private static SceneContent WithTemplates()
    {
        var c = new SceneContent();
        c.Write("templates/Base.json", """
            {"name": "Base", "tag": "Character",
             "components": [{"type": "SpriteRenderer", "sprite": "builtin/square", "sortingOrder": 2},
                            {"type": "ScenesProbe", "id": "base", "count": 1, "target": "Eye", "point": "/Anchor"}],
             "children": [{"name": "Eye", "position": [0.5, 0, 0]}]}
            """);
        c.Write("templates/Doll.json", """
            {"template": "templates/Base", "name": "Doll",
             "components": [{"type": "ScenesProbe", "count": 2}],
             "children": [{"template": "templates/Hat", "name": "Hat"}]}
            """);
        c.Write("templates/Hat.json", """{"name": "Hat", "components": [{"type": "CircleCollider2D", "radius": 0.1}]}""");
        return c;
    }

    [Fact]
    public void An_including_entry_renames_places_and_overrides_the_copy_by_component_type()
    {
        using var c = WithTemplates();
        c.Scene("Room", """
            [{"name": "Anchor"},
             {"template": "templates/Doll", "name": "Anna", "position": [1, 2, 0], "active": false,
              "components": [{"type": "ScenesProbe", "id": "anna", "target": null},
                             {"type": "BoxCollider2D", "isTrigger": true}],
              "children": [{"name": "Bag"}]},
             {"template": "templates/Doll", "name": "Ben"}]
            """);
        c.Load("Room");
        Assert.Empty(c.Errors);

        var anna = c.Find("/Anna");
        Assert.False(anna.ActiveSelf);
        Assert.Equal("Character", anna.Tag);
        Assert.Equal(new Vector3(1, 2, 0), anna.Transform.Position);
        Assert.Equal(["Eye", "Hat", "Bag"], Children(anna));
        // Three layers meet in one probe: Base gives id "base" and count 1, Doll raises count to
        // 2, and Anna sets the id and clears target with an explicit null. The point, which
        // neither Doll nor Anna mentions, still resolves to "/Anchor".
        var probe = Assert.Single(anna.GetComponents<ScenesProbe>());
        Assert.Equal(("anna", 2), (probe.id, probe.count));
        Assert.Null(probe.target);
        Assert.Same(c.Find("/Anchor").Transform, probe.point);
        Assert.True(anna.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(2, anna.GetComponent<SpriteRenderer>()!.SortingOrder);

        // Ben includes the same template without overrides, so anything Anna's entry had leaked
        // into the shared template would show here. "Eye" must resolve inside Ben's own copy.
        var ben = c.Find("/Ben");
        var benProbe = ben.GetComponent<ScenesProbe>()!;
        Assert.Same(c.Find("/Ben/Eye"), benProbe.target);
        Assert.Null(ben.GetComponent<BoxCollider2D>());
        Assert.Equal(0.1f, c.Find("/Ben/Hat").GetComponent<CircleCollider2D>()!.Radius);
    }

    [Fact]
    public void A_template_that_includes_itself_is_reported_and_not_followed()
    {
        using var c = new SceneContent();
        c.Write("templates/A.json", """{"name": "A", "children": [{"template": "templates/B"}]}""");
        c.Write("templates/B.json", """{"name": "B", "children": [{"template": "templates/A"}]}""");
        c.Scene("Loop", """[{"template": "templates/A"}]""");
        c.Load("Loop");

        // The message gives the file and place of the repeated entry, then the chain of
        // inclusions. Only that entry is dropped: A still gets its child B.
        Assert.Equal(["templates/B.json: /A/B/children[0]: template: expected a template that does not include itself, got \"templates/A\" (templates/A -> templates/B -> templates/A)"], c.Errors);
        Assert.Equal(["B"], Children(c.Find("/A")));
    }

    [Fact]
    public void A_copy_made_at_run_time_is_placed_bound_and_activated_before_its_hooks_run()
    {
        using var c = WithTemplates();
        c.Scene("Room", """[{"name": "Anchor"}, {"name": "Maker", "components": [{"type": "ScenesProbe", "id": "maker", "template": "templates/Doll"}]}]""");
        c.Load("Room");
        c.World.Frames(1);
        var template = c.Find("/Maker").GetComponent<ScenesProbe>()!.template!;
        var parent = c.Find("/Anchor").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // Entries logged by the load and the first frame would break the exact list compared
        // below.
        ScenesProbe.Calls.Clear();

        var copy = template.Instantiate(new Vector3(3, 4, 0), EulerAngles.FromZ(90), parent);

        // The id is "base" because Doll does not override it. "target=Eye" in the create entry
        // shows that references were bound before that hook ran.
        Assert.Equal(["base.create target=Eye", "base.enable"], ScenesProbe.Calls);
        Assert.Same(parent, copy.Transform.Parent);
        // The position passed in is a world position: with the parent at x = 10, a local reading
        // would give x = 13.
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Equal(90f, EulerAngles.FromQuaternion(copy.Transform.Rotation).Z, 3);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copy.Transform.Find("Eye")!.SceneObject, copy.GetComponent<ScenesProbe>()!.target);
        Assert.Equal(["Eye", "Hat"], Children(copy));
        Assert.Same(copy, SceneObject.FindObjectOfType<CircleCollider2D>()!.SceneObject.Transform.Parent!.SceneObject);

        var loose = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        Assert.Null(loose.Transform.Parent);
        Assert.Contains(loose, c.World.Runtime.Scenes.ActiveScene.Roots);
        Assert.Empty(c.Errors);
    }

    private static List<string> Children(SceneObject o)
    {
        var names = new List<string>();
        for (int i = 0; i < o.Transform.ChildCount; i++) names.Add(o.Transform.GetChild(i).SceneObject.Name);
        return names;
    }
}
