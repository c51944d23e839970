/*
 * Leaves the play room with the back key and enters it again in the same run, so that the saved
 * room file is what brings things back. Two helpers do the leaving, one of them after moving the
 * cup onto the shelf. The tests then watch the splash cover, the restored parents and, behind the
 * parent gate, the deletion of the file. Names and paths are carried across the load as strings,
 * because the objects they came from belong to the scene that was left.
 */
using System.Numerics;
using Engine;
using Game.Gate;
using Game.Playhouse;
using Game.Props;
using Game.Shell;

namespace Game.Tests.Scenes;

/// <summary>Coming back to a room: covered until it stands as it was left, and a grown-up's fresh start.</summary>
public sealed class RoomReturnTests
{
    private const string Room = "PlayRoom";

    /// <summary>Moves the cup onto a free shelf point and leaves the room with the back key, which saves it.</summary>
    private static (string cup, string point) LeaveWithTheCupMoved(SceneRun run)
    {
        run.Frames(60);
        var cup = SceneRun.Find("Cup").Transform;
        var shelf = SceneRun.Find("/Shelf/ShelfTop").GetComponent<PlacingObjectData>()!;
        // Takes the first shelf point with nothing on it; a full shelf makes this throw and fail
        // the test.
        var point = shelf.arrayOfPoints.First(p => p.ChildCount == 0);
        run.Drag(new Vector2(cup.Position.X, cup.Position.Y), new Vector2(point.Position.X, point.Position.Y));
        Assert.Same(point, cup.Parent);
        LeaveWithTheBackKey(run);
        return (cup.SceneObject.Name, point.Path);
    }

    /// <summary>The back key saves the room and goes to the lobby.</summary>
    private static void LeaveWithTheBackKey(SceneRun run)
    {
        // The key must be seen down and then up again, so frames run in between; ten more take the
        // room to the lobby.
        run.Runtime.Input.PushKey(Key.Escape, true);
        run.Frames();
        run.Runtime.Input.PushKey(Key.Escape, false);
        run.Frames(10);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Steps frame by frame until the cup is back on its point, and demands a fully opaque cover
    /// for each frame before that.
    /// </summary>
    [Fact]
    public void A_room_entered_again_stays_covered_until_everything_is_back_where_it_was_left()
    {
        using var run = new SceneRun(Room);
        var (cup, point) = LeaveWithTheCupMoved(run);

        run.Runtime.Scenes.LoadImmediately(Room);
        var cover = SceneRun.Find("/Main Camera/Splash").GetComponent<SpriteRenderer>()!;
        int covered = 0;
        for (int frame = 0; SceneRun.Find(cup).Transform.Parent?.Path != point; frame++)
        {
            // Bounds the loop, so a room that is never restored fails here instead of running on
            // for ever.
            Assert.True(frame < 120, "the room was never put back");
            Assert.Equal(1f, cover.Color.a);
            covered++;
            run.Frames();
        }
        // The restore must come about 60 frames after the load. Earlier or later than the range
        // fails, even if the cup ends up in the right place.
        Assert.InRange(covered, 55, 65);
        run.Frames(60);
        Assert.Equal(0f, cover.Color.a);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    /// <summary>
    /// Checks more than the parent: the child must also be in its sitting animation after the load,
    /// not just standing at the seat's point.
    /// </summary>
    [Fact]
    public void A_child_left_on_a_seat_sits_there_again_when_the_room_is_entered_again()
    {
        using var run = new SceneRun(Room);
        run.Frames(60);
        var seat = SceneRun.Find("/Sofa/SofaSeat").GetComponent<PlacingObjectData>()!;
        run.OpenTheBarAt(seat.Transform.Position.X);
        var child = run.CharactersInReach().First();
        var point = seat.arrayOfPoints[0];
        var grip = new Vector2(child.Transform.Position.X, child.Transform.Position.Y + 0.3f);
        // The finger moves by the distance between child and point, so the grip above the origin
        // cancels out. A child at (1, -4) with its point at (3, -2) is gripped at (1, -3.7) and
        // let go at (3, -1.7).
        run.Drag(grip, grip + new Vector2(point.Position.X - child.Transform.Position.X, point.Position.Y - child.Transform.Position.Y));
        Assert.Same(point, child.Transform.Parent);
        string name = child.SceneObject.Name, pointPath = point.Path;
        LeaveWithTheBackKey(run);

        run.Runtime.Scenes.LoadImmediately(Room);
        run.Frames(120);
        var back = SceneRun.Find(name);
        Assert.Equal(pointPath, back.Transform.Parent?.Path);
        Assert.Equal("CharacterSitting", back.GetComponent<Animator>()!.CurrentState);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    /// <summary>
    /// Forty frames are fewer than the 55 or more for which a room with a file stays covered, so a
    /// cover that waited for a restore would still be up here.
    /// </summary>
    [Fact]
    public void A_room_without_a_file_opens_at_once()
    {
        using var run = new SceneRun(Room);
        run.Frames(40);
        Assert.Equal(0f, SceneRun.Find("/Main Camera/Splash").GetComponent<SpriteRenderer>()!.Color.a);
    }

    /// <summary>
    /// Goes through the whole path: save, restore, open the settings, press the button, pass the
    /// gate, and find the room as built.
    /// </summary>
    [Fact]
    public void Fresh_room_behind_the_parent_gate_forgets_the_room_file_and_starts_the_room_as_built()
    {
        using var run = new SceneRun(Room);
        var (cup, point) = LeaveWithTheCupMoved(run);
        var file = RoomFile.PathFor(Room);
        run.Runtime.Scenes.LoadImmediately(Room);
        run.Frames(120);
        // Shows first that the file does bring the cup back; otherwise its later absence from the
        // shelf would prove nothing.
        Assert.Equal(point, SceneRun.Find(cup).Transform.Parent?.Path);

        var button = SceneRun.Find("/SettingsCanvas/FreshRoom").GetComponent<FreshRoom>()!.button!;
        // The button appears only once the settings panel is open.
        Assert.False(button.ActiveSelf);
        run.TapUi("/SettingsCanvas/SettingsPanel/PanelButton");
        run.Frames(2);
        Assert.True(button.ActiveSelf);
        run.TapUi("/SettingsCanvas/FreshRoom/Button");
        Assert.True(ParentGate.instance!.IsOpen);
        Assert.True(File.Exists(file), "the room was forgotten before a grown-up passed the gate");

        // The digits are copied before the loop, so the taps cannot disturb the list being walked.
        foreach (var d in ParentGate.Challenge.Digits.ToArray()) run.TapUi("/ParentGate/Gate/Panel/Keys/Key" + d);
        run.Frames(90);
        Assert.False(File.Exists(file));
        // The game must be running at normal speed again once the gate is gone.
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotEqual(point, SceneRun.Find(cup).Transform.Parent?.Path);
        // Being off the shelf is not enough: the cup has to stand on the table, where the room
        // puts it at first.
        Assert.Equal("TableTop", SceneRun.Find(cup).Transform.Parent?.Parent?.SceneObject.Name);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }
}
