/*
 * Plays the desk lamp's wire game, in which a wire end is dragged onto the other end of its colour
 * and three joined colours repair the lamp. Open taps the lamp, Join drags one colour together and
 * waits, and Joined counts the results under the Wires object. Around that path the tests check a
 * wrong pairing, the demonstrating hand, closing half way and a lamp with too few pictures.
 * Completion shows in Prefs, in the released PlayHouseLock and in the lamp losing its button.
 */
using System.Numerics;
using Engine;
using Game.Minigames.KidsRoom;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.KidsRoom;

public sealed class WireRepairTests : IDisposable
{
    private readonly KidsRoomRun run = new();

    public void Dispose() => run.Dispose();

    private static readonly Vector2 Lamp = KidsRoomRun.At("DeskLamp");

    private void Open()
    {
        run.Tap(KidsRoomRun.At("DeskLamp"));
        run.Frames(2);
    }

    /// <summary>
    /// Drags end 1 onto end 2 of the colour, or end 2 onto end 1 when fromSecondEnd is set, and
    /// gives the join 40 frames to take effect. The game must already be open.
    /// </summary>
    private void Join(string colour, bool fromSecondEnd = false)
    {
        var (from, to) = (WireEnd.Name(colour, 1), WireEnd.Name(colour, 2));
        if (fromSecondEnd) (from, to) = (to, from);
        run.Drag(KidsRoomRun.At(from), KidsRoomRun.At(to));
        run.Frames(40);
    }

    private static int Joined => SceneRun.Find("Wires").Transform.ChildCount;

    [Theory]
    [InlineData(10)]    // mid-slide
    [InlineData(95)]    // in the pause between two slides
    public void The_demonstrating_hand_rests_while_its_game_is_put_away_and_plays_on_when_it_comes_back(int framesBeforeClosing)
    {
        Open();
        var hand = SceneRun.Find(KidsRoomButton.HandName).Transform;
        run.Frames(framesBeforeClosing);
        run.Room.CloseHalfWay(run.Room.WireRepairPopup);
        run.Frames();
        // Read one frame after closing, so the comparison 300 frames later catches a hand that
        // moves on while out of sight.
        var left = hand.LocalPosition;
        run.Frames(300);
        Assert.Equal(left, hand.LocalPosition);

        run.Tap(Lamp);
        // The set keeps distinct positions only, so a resting hand adds one entry however long it
        // rests. More than 60 entries prove movement, and HandFrom among them proves that a slide
        // began from its start.
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 300; i++)
        {
            run.Frames();
            seen.Add(hand.LocalPosition);
        }
        Assert.Contains(KidsRoomButton.HandFrom, seen);
        Assert.True(seen.Count > 60, "the hand slides again, cycle after cycle");
    }

    [Theory]
    [InlineData("Red", "White", "Blue", false)]
    [InlineData("Blue", "Red", "White", true)]
    [InlineData("White", "Blue", "Red", false)]
    public void The_three_colours_joined_in_any_order_repair_the_lamp_which_then_switches(string first, string second, string third, bool fromSecondEnd)
    {
        Open();
        // ToList makes the lookups happen now, while the game is open. Left lazy, the query would
        // search for the wires only at the later assertion, after the popup has closed.
        var joinedWires = WireEnd.Colours.Select(c => SceneRun.Find(WireEnd.Joined(c)).GetComponent<SpriteRenderer>()!).ToList();
        Join(first, fromSecondEnd);
        Join(second, fromSecondEnd);
        Assert.Equal(2, Joined);
        Assert.Equal(0, Prefs.GetInt(CompletionKey.Lamp));

        Join(third, fromSecondEnd);
        Assert.Equal(1, Prefs.GetInt(CompletionKey.Lamp));
        // Completion is already stored within the third Join; these frames are for the popup to
        // close.
        run.Frames(40);
        Assert.All(joinedWires, w => Assert.Equal(1f, w.Color.a));

        Assert.False(KidsRoomRun.IsShown("/Main Camera/WireRepair"));
        var lamp = SceneRun.Find("DeskLamp");
        Assert.Null(lamp.GetComponent<KidsRoomButton>());
        Assert.False(PlayHouseLock.IsHeld);
        Assert.Equal("lamp on", lamp.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        run.Tap(Lamp);
        Assert.Equal("lamp off", lamp.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.False(PlayHouseLock.IsHeld);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_red_end_on_a_white_end_joins_nothing_and_goes_back_to_be_taken_again()
    {
        Open();
        var red = WireEnd.Name("Red", 1);
        var home = KidsRoomRun.At(red);
        // Both are first ends, so the drop fails on colour: nothing is added under Wires, and the
        // red end returns to exactly where it was.
        run.Drag(home, KidsRoomRun.At(WireEnd.Name("White", 1)));
        run.Frames(10);

        Assert.Equal(0, Joined);
        Assert.Equal(home, KidsRoomRun.At(red));
        // Ends are invisible at rest, so alpha 0 on both shows that the highlight from the drag is
        // gone.
        Assert.Equal(0f, KidsRoomRun.Alpha(red));
        Assert.Equal(0f, KidsRoomRun.Alpha(WireEnd.Name("Red", 2)));
        Assert.NotNull(SceneRun.Find(red).GetComponent<KidsroomDrag>());

        Join("Red");
        Assert.Equal(1, Joined);
    }

    [Fact]
    public void Taking_an_end_shows_it_under_the_finger_lights_its_partner_and_hides_the_hand_for_good_while_it_keeps_moving()
    {
        Open();
        var hand = SceneRun.Find(KidsRoomButton.HandName);
        Assert.Equal(1f, KidsRoomRun.Alpha(KidsRoomButton.HandName));
        // Takes the second end, so the partner that must light up is the first one.
        run.Down(KidsRoomRun.At(WireEnd.Name("Blue", 2)));
        run.Frames(3);
        Assert.Equal(1f, KidsRoomRun.Alpha(WireEnd.Name("Blue", 2)));
        Assert.Equal(1f, KidsRoomRun.Alpha(WireEnd.Name("Blue", 1)));
        Assert.Equal(0f, KidsRoomRun.Alpha(KidsRoomButton.HandName));
        run.Up(KidsRoomRun.At(WireEnd.Name("Blue", 2)));

        // The hand's position must still change although its alpha stays 0: hiding it does not
        // stop its movement.
        var before = hand.Transform.LocalPosition;
        run.Frames(90);
        Assert.NotEqual(before, hand.Transform.LocalPosition);
        Assert.Equal(0f, KidsRoomRun.Alpha(KidsRoomButton.HandName));
    }

    [Fact]
    public void A_lamp_with_fewer_working_pictures_than_states_still_closes_and_says_so_once()
    {
        var room = run.Room;
        // Cut to a single picture before the game opens, so the repaired lamp has fewer pictures
        // than states. The game must still finish, with exactly one warning and no error.
        room.LampSprite = [room.LampSprite[1]];
        Open();
        foreach (var colour in WireEnd.Colours) Join(colour);
        run.Frames(40);

        Assert.False(PlayHouseLock.IsHeld);
        Assert.Null(SceneRun.Find("DeskLamp").GetComponent<KidsRoomButton>());
        Assert.Single(run.Scene.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("working pictures"));
        Assert.Empty(run.Errors);
    }
}
