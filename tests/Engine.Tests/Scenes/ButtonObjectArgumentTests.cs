/*
 * Checks that a button argument written as a path reaches a method with a SceneObject parameter as
 * the object itself, not as text.
 */
namespace Engine.Tests.Scenes;

public sealed class PanelProbe : Behaviour
{
    public SceneObject? toggled;
    public void Toggle(SceneObject panel) => toggled = panel;
}

public class ButtonObjectArgumentTests
{
    [Fact]
    public void An_operation_taking_an_object_gets_the_object_at_the_argument_path()
    {
        using var c = new SceneContent();
        // Panel is inactive and stands after the button that names it, so the path must resolve
        // for hidden and later objects too.
        c.Scene("Panel", """
            [{"name": "Mask", "components": [{"type": "Button", "onClick": [
                {"target": "/Controller", "method": "Toggle", "argument": "/Panel"}]}]},
             {"name": "Controller", "components": [{"type": "PanelProbe"}]},
             {"name": "Panel", "active": false}]
            """);
        c.Load("Panel");
        Assert.Empty(c.Errors);
        c.Find("/Mask").GetComponent<Button>()!.OnClick.Invoke();
        Assert.Same(c.Find("/Panel"), c.Find("/Controller").GetComponent<PanelProbe>()!.toggled);
    }
}
