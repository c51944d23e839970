/*
 * Checks how the JSON of a scene becomes field and property values, object references, components
 * and button calls. Each test writes a small scene through SceneContent, loads it, expects an
 * empty error list where binding should succeed, and compares the live objects with what was
 * written. ScenesProbe is the main target because it has fields of many kinds and methods for
 * buttons to call.
 */
using System.Numerics;

namespace Engine.Tests.Scenes;

public class BindingTests
{
    [Fact]
    public void References_resolve_by_type_and_by_absolute_relative_forward_and_inactive_paths()
    {
        using var c = new SceneContent();
        // Later and Hidden stand after Holder in the file, so their paths can be resolved only
        // once the later objects exist. A leading slash starts at the scene's top level,
        // "Arm/Hand" starts at Holder itself, and "../Later" goes up from Holder first.
        c.Scene("Refs", """
            [{"name": "Holder",
              "components": [{"type": "ScenesProbe",
                 "target": "/Later", "point": "Arm/Hand", "area": "/Later", "picture": "/Later", "item": "../Later",
                 "points": ["Arm", "Arm/Hand", "/Hidden/Inner"],
                 "slot": {"label": "left", "point": "/Hidden"},
                 "slots": [{"label": "a", "point": "Arm"}, null]}],
              "children": [{"name": "Arm", "children": [{"name": "Hand"}]}]},
             {"name": "Later",
              "components": [{"type": "SpriteRenderer", "sprite": "builtin/square"}, {"type": "BoxCollider2D"},
                             {"type": "Interactable"}]},
             {"name": "Hidden", "active": false, "children": [{"name": "Inner"}]}]
            """);
        c.Load("Refs");

        Assert.Empty(c.Errors);
        var probe = c.Find("/Holder").GetComponent<ScenesProbe>()!;
        var later = c.Find("/Later");
        // The same path "/Later" gives the object itself, its collider, its renderer or its
        // Interactable, depending on the type of the field that holds it.
        Assert.Same(later, probe.target);
        Assert.Same(c.Find("/Holder/Arm/Hand").Transform, probe.point);
        Assert.Same(later.GetComponent<BoxCollider2D>(), probe.area);
        Assert.Same(later.GetComponent<SpriteRenderer>(), probe.picture);
        Assert.Same(later.GetComponent<Interactable>(), probe.item);
        Assert.Equal(["Arm", "Hand", "Inner"], probe.points.Select(t => t.SceneObject.Name));
        Assert.Equal("left", probe.slot!.label);
        Assert.Same(c.Find("/Hidden").Transform, probe.slot.point);
        Assert.Same(c.Find("/Holder/Arm").Transform, probe.slots[0].point);
        // A null entry keeps its place in the array instead of being dropped.
        Assert.Null(probe.slots[1]);
    }

    [Fact]
    public void Values_bind_from_their_written_forms()
    {
        using var c = new SceneContent();
        c.Scene("Values", """
            [{"name": "V", "components": [{"type": "ScenesProbe",
                "count": 3, "weight": 2.5, "mood": "Busy", "size": [1, 2], "offset": [4, 5], "turn": [0, 0, 90],
                "tint": [0.5, 0.25, 1], "mask": ["Default", "UI"], "sprite": "builtin/circle", "enabled": false},
               {"type": "SpriteRenderer", "color": "#ff000080", "drawMode": "Sliced", "size": [2, 3], "sortingLayer": "Drag_Layer"}]}]
            """);
        c.Load("Values");

        Assert.Empty(c.Errors);
        var o = c.Find("/V");
        var p = o.GetComponent<ScenesProbe>()!;
        Assert.Equal(3, p.count);
        Assert.Equal(2.5, p.weight);
        Assert.Equal(ProbeMood.Busy, p.mood);
        Assert.Equal(new Vector2(1, 2), p.size);
        // Two numbers are enough for a Vector3; z becomes 0.
        Assert.Equal(new Vector3(4, 5, 0), p.offset);
        Assert.Equal(90f, p.turn.ToEulerZ(), 3);
        // Three numbers give an opaque colour, with alpha 1.
        Assert.Equal(new Color(0.5f, 0.25f, 1, 1), p.tint);
        // Layer names turn into bits by index: Default is bit 0 and UI bit 4, so the mask is 1 +
        // 16 = 17.
        Assert.Equal(1 | 1 << 4, p.mask.Value);
        Assert.Equal("circle", p.sprite!.Name);
        Assert.False(p.Enabled);
        var r = o.GetComponent<SpriteRenderer>()!;
        Assert.Equal(1f, r.Color.r);
        // The last two hex digits are alpha: 80 is 128 of 255, about 0.502.
        Assert.Equal(128 / 255f, r.Color.a, 3);
        Assert.Equal(SpriteDrawMode.Sliced, r.DrawMode);
        Assert.Equal(new Vector2(2, 3), r.Size);
        // Drag_Layer is the fourth of the layers that SceneContent sets, hence index 3. This
        // assertion breaks if that list is reordered.
        Assert.Equal(3, r.SortingLayerIndex);
    }

    [Fact]
    public void A_renderer_written_without_a_layer_sorts_on_Default_above_the_background()
    {
        using var c = new SceneContent();
        c.Scene("Layers", """
            [{"name": "Cup", "components": [{"type": "SpriteRenderer"}]},
             {"name": "Wall", "components": [{"type": "SpriteRenderer", "sortingLayer": "Background", "sortingOrder": 50}]}]
            """);
        c.Load("Layers");

        Assert.Empty(c.Errors);
        Assert.Equal(1, c.Find("/Cup").GetComponent<SpriteRenderer>()!.SortingLayerIndex);
        // Wall has order 50 against Cup's unset one, yet comes first because its layer stands
        // before Default.
        Assert.Equal(["Wall", "Cup"], c.World.Runtime.Rendering.Sorted().Select(r => r.Name));
    }

    [Fact]
    public void A_component_required_by_an_earlier_entry_is_the_one_a_later_entry_of_its_type_sets()
    {
        using var c = new SceneContent();
        // NeedsPicture requires a SpriteRenderer, so one is there before the second entry is read.
        // That entry sets the existing one to order 5 and the third adds another, which makes two
        // renderers and not three.
        c.Scene("Required", """
            [{"name": "O", "components": [{"type": "NeedsPicture"}, {"type": "SpriteRenderer", "sortingOrder": 5}, {"type": "SpriteRenderer"}]}]
            """);
        c.Load("Required");

        var renderers = c.Find("/O").GetComponents<SpriteRenderer>();
        Assert.Equal(2, renderers.Length);
        Assert.Equal(5, renderers[0].SortingOrder);
    }

    [Fact]
    public void A_button_calls_the_named_operation_with_its_argument_on_the_first_behaviour_that_has_it()
    {
        using var c = new SceneContent();
        // The first call gives no type: Interactable comes first on Menu but has no Say, so the
        // search goes on to ScenesProbe. The second call names the type. The arguments arrive as
        // the string and the int that the two methods take.
        c.Scene("Buttons", """
            [{"name": "Play", "components": [{"type": "Button", "onClick": [
                {"target": "/Menu", "method": "Say", "argument": "GroundFloor"},
                {"target": "/Menu", "type": "ScenesProbe", "method": "Count", "argument": 7}]}]},
             {"name": "Menu", "components": [{"type": "Interactable"}, {"type": "ScenesProbe"}]}]
            """);
        c.Load("Buttons");
        Assert.Empty(c.Errors);
        var probe = c.Find("/Menu").GetComponent<ScenesProbe>()!;

        c.Find("/Play").GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("GroundFloor", probe.lastMessage);
        Assert.Equal(7, probe.count);
    }
}

internal static class QuaternionTestExtensions
{
    /// <summary>
    /// Lets the turn be compared as an angle in degrees, since [0, 0, 90] in the scene is stored as
    /// a quaternion.
    /// </summary>
    public static float ToEulerZ(this Quaternion q) => EulerAngles.FromQuaternion(q).Z;
}
