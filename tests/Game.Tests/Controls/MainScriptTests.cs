using System.Numerics;
using Engine;
using Game.Controls;

namespace Game.Tests.Controls;

public class MainScriptTests
{
    [Fact]
    public void The_first_touch_becomes_begin_move_and_end_and_other_fingers_are_ignored()
    {
        using var w = new GameWorld(withMover: false);
        var rec = (TouchRecorder)new SceneObject("Recorder").AddComponent(new TouchRecorder());
        var input = w.Runtime.Input;

        input.PushPointerDown(new Vector2(100, 200));
        w.Frames();
        w.Frames(); // held still: nothing
        input.PushPointerDown(new Vector2(900, 900), finger: 1);
        input.PushPointerMove(new Vector2(950, 900), finger: 1);
        w.Frames();
        input.PushPointerMove(new Vector2(120, 200));
        w.Frames();
        input.PushPointerUp(new Vector2(120, 200));
        w.Frames();

        Assert.Equal(["begin 100 200 0", "move", "end"], rec.Heard);
        Assert.Equal(5f, MainScript.maxHeightFromCenter);
        Assert.Same(w.Background.SceneObject.GetComponent<MainScript>(), MainScript.instance);
    }

    [Fact]
    public void A_touch_beginning_on_a_button_raises_no_begin_but_still_moves_and_ends()
    {
        using var w = new GameWorld(withMover: false);
        var rec = (TouchRecorder)new SceneObject("Recorder").AddComponent(new TouchRecorder());
        GameWorld.UiButton();

        w.Down(Vector2.Zero);
        w.Move(Vector2.One);
        w.Up(Vector2.One);

        Assert.Equal(["move", "end"], rec.Heard);
    }

    [Fact]
    public void A_cancelled_touch_raises_no_end()
    {
        using var w = new GameWorld(withMover: false);
        var rec = (TouchRecorder)new SceneObject("Recorder").AddComponent(new TouchRecorder());

        w.Down(Vector2.Zero);
        w.Runtime.Input.PushPointerCancel();
        w.Frames(2);

        Assert.Equal(["begin 960 540 0"], rec.Heard);
    }

    [Fact]
    public void A_disabled_subscriber_hears_nothing()
    {
        using var w = new GameWorld(withMover: false);
        var rec = (TouchRecorder)new SceneObject("Recorder").AddComponent(new TouchRecorder());
        rec.Enabled = false;

        w.Down(Vector2.Zero);
        w.Up(Vector2.Zero);

        Assert.Empty(rec.Heard);
    }
}
