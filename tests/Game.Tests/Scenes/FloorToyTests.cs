/*
 * Drags the bedroom's ball to a floor point that the dressing table's picture also covers, then
 * checks the drop from both sides: what is seen on top and what a press there takes.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>A toy let go on the floor in front of furniture is never lost behind it.</summary>
public sealed class FloorToyTests
{
    [Fact]
    public void A_ball_let_go_on_the_floors_upper_strip_in_front_of_the_dressing_table_is_drawn_over_it_and_picked_there()
    {
        using var run = new SceneRun("Bedroom");
        run.Frames(60);
        var ball = SceneRun.Find("/Ball");
        var table = SceneRun.Find("/DressingTable").GetComponent<SpriteRenderer>()!;
        var spot = new Vector2(1.6f, -2.6f);

        run.Drag(Flat(ball.Transform.Position), spot);

        Assert.Null(ball.Transform.Parent);
        Assert.Equal(spot, Flat(ball.Transform.Position));
        Assert.True(table.Bounds.Contains2D(spot), "the ball lies over the table's picture");
        var drawn = run.Runtime.Rendering.Sorted();
        // A later index means drawn on top. If no renderer of the ball is in the list, FindIndex
        // gives -1, which is never greater, so a vanished ball fails as well.
        Assert.True(drawn.FindIndex(r => r.Transform.IsChildOf(ball.Transform)) > drawn.IndexOf(table), "the ball is drawn over the table");

        run.Down(run.ScreenOf(spot));
        Assert.Same(ball, ItemMover.selectedItem);
        run.Up(run.ScreenOf(spot));
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
