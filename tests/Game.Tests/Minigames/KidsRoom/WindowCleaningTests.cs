/*
 * Plays the window cleaning from the tap on the curtain to the opened curtain, with frame counts
 * exact enough to pin down single drag steps. The order is fixed: Open brings the bottle, both
 * areas are sprayed, the wiper arrives, both areas are wiped, and lifting the finger then
 * completes the game. TakeInto leaves the finger down, so a test holds the tool by running frames,
 * shifts it with Move and ends with Up. Progress is read from static flags on the room class, from
 * picture alphas and from Prefs.
 */
using System.Numerics;
using Engine;
using Game.Minigames.KidsRoom;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Props;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.KidsRoom;

public sealed class WindowCleaningTests : IDisposable
{
    private static readonly Vector2 Curtain = new(1.2f, 2.4f);
    private static readonly Vector2 UpperSpray = new(1.1f, 0.9f);
    private static readonly Vector2 LowerSpray = new(0.9f, -2.8f);
    private static readonly Vector2 UpperWipe = new(0, 1.9f);
    private static readonly Vector2 LowerWipe = new(0, -1.9f);

    private readonly KidsRoomRun run = new();

    public void Dispose() => run.Dispose();

    private void Open()
    {
        run.Tap(Curtain);
        run.Frames(KidsRoomRun.ToolEntryFrames);
    }

    /// <summary>Takes the tool at its rest point and brings it into a zone: the first drag step there.</summary>
    private void TakeInto(string tool, Vector2 zone)
    {
        run.Down(KidsRoomRun.At(tool));
        run.Move(zone);
    }

    private static SpriteRenderer Picture(string name) => SceneRun.Find(name).GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_tap_that_opens_the_window_game_leaves_the_curtain_as_it_was()
    {
        var curtain = SceneRun.Find("Curtain").GetComponent<StateChangerObject>()!;
        var picture = Picture("Curtain").Sprite;
        // Picture and step count are taken before the tap, so a curtain that reacted to the
        // opening tap would show up as a difference.
        int steps = curtain.touchCount;

        Open();

        Assert.True(PlayHouseLock.IsHeld, "the game is open");
        Assert.Same(picture, Picture("Curtain").Sprite);
        Assert.Equal(steps, curtain.touchCount);
    }

    [Fact]
    public void Spraying_wets_an_area_on_its_102nd_step_and_wiping_dries_it_on_its_103rd()
    {
        Open();
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.Spray1 && Game.Minigames.KidsRoom.KidsRoom.Spray2);
        var dust = Picture("WindowDust1");
        var water = Picture("WindowWater1");
        TakeInto(Game.Minigames.KidsRoom.KidsRoom.BottleName, UpperSpray);
        run.Frames(100);
        // The move and 100 frames make 101 steps. At 0.01 a step the water has risen to 1.01 and
        // the dust has fallen to -0.01, yet the area still counts as unfinished; the next step
        // closes it.
        Assert.InRange(water.Color.a, 1.005f, 1.015f);
        Assert.InRange(dust.Color.a, -0.015f, -0.005f);
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.Spray1);

        run.Frames(1);
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.Spray1Done);
        Assert.False(Game.Minigames.KidsRoom.KidsRoom.Spray1);
        Assert.True(dust.SceneObject.IsDestroyed);
        Assert.Equal(0f, KidsRoomRun.Alpha("Arrow1"));
        // One wet area does not bring the wiper.
        Assert.Null(SceneRun.Find(Game.Minigames.KidsRoom.KidsRoom.WiperName).GetComponent<KidsroomDrag>());
        Assert.False(Game.Minigames.KidsRoom.KidsRoom.Viper1 || Game.Minigames.KidsRoom.KidsRoom.Viper2);

        run.Move(LowerSpray);
        // 110 frames are a few more than the 102 steps an area needs, so the exact count does not
        // matter here.
        run.Frames(110);
        run.Up(LowerSpray);
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.SprayDone);
        // Two entry lengths leave time for the change of tools before the wiper's flags are
        // checked.
        run.Frames(2 * KidsRoomRun.ToolEntryFrames);
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.Viper1 && Game.Minigames.KidsRoom.KidsRoom.Viper2);

        TakeInto(Game.Minigames.KidsRoom.KidsRoom.WiperName, UpperWipe);
        run.Frames(100);
        // Wiping starts from the 1.01 that spraying left, so 101 steps bring the water to about 0,
        // the 102nd to -0.01, and only the 103rd finishes the area.
        Assert.InRange(water.Color.a, 0f, 0.001f);
        run.Frames(1);
        Assert.InRange(water.Color.a, -0.015f, -0.005f);
        Assert.False(Game.Minigames.KidsRoom.KidsRoom.Viper1Done);
        run.Frames(1);
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.Viper1Done);
        Assert.True(water.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_held_bottle_rocks_and_sprays_and_letting_go_stops_the_spray_at_once_and_rights_the_head_in_a_moment()
    {
        Open();
        var bottle = SceneRun.Find(Game.Minigames.KidsRoom.KidsRoom.BottleName);
        var head = SprayBottle.Nozzle(bottle)!;
        var mist = SprayBottle.Mist(bottle)!;
        var sound = SceneRun.Find(WindowTools.SprayBottleSound).GetComponent<AudioSource>()!;
        TakeInto(Game.Minigames.KidsRoom.KidsRoom.BottleName, UpperSpray);
        run.Frames(7);
        Assert.True(mist.IsEmitting);
        Assert.True(sound.IsPlaying);
        Assert.InRange(head.EulerAnglesWorld.Z, 3f, 17.2f);

        run.Up(UpperSpray);
        // No frames are run between the release and these checks, so mist and sound must stop with
        // the release itself, while the nozzle is still turned.
        Assert.False(mist.IsEmitting);
        Assert.False(sound.IsPlaying);
        Assert.NotEqual(0f, head.EulerAnglesWorld.Z, 0.01f);
        run.Frames(13);
        Assert.Equal(0f, head.EulerAnglesWorld.Z, 0.01f);
        // Another 30 frames show that the nozzle stays upright and give the bottle time to get
        // back to its rest point.
        run.Frames(30);
        Assert.Equal(0f, head.EulerAnglesWorld.Z, 0.01f);
        Assert.Equal(KidsRoomRun.Flat(Game.Minigames.KidsRoom.KidsRoom.BottleIn), KidsRoomRun.Flat(bottle.Transform.LocalPosition));
    }

    [Fact]
    public void The_nozzle_rocks_and_rights_itself_in_the_world_even_on_a_tilted_bottle()
    {
        Open();
        var bottle = SceneRun.Find(Game.Minigames.KidsRoom.KidsRoom.BottleName);
        // The tilt separates world from local rotation: a nozzle righted only relative to its
        // bottle would end at 40 degrees in the world, not at 0.
        bottle.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
        var head = SprayBottle.Nozzle(bottle)!;
        TakeInto(Game.Minigames.KidsRoom.KidsRoom.BottleName, UpperSpray);
        run.Frames(7);
        Assert.InRange(head.EulerAnglesWorld.Z, 17f, 39.5f);

        run.Up(UpperSpray);
        run.Frames(13);
        Assert.Equal(0f, head.EulerAnglesWorld.Z, 0.01f);
    }

    [Fact]
    public void The_clean_window_opens_the_curtain_which_then_works_and_offers_no_game()
    {
        Open();
        TakeInto(Game.Minigames.KidsRoom.KidsRoom.BottleName, UpperSpray);
        run.Frames(110);
        run.Move(LowerSpray);
        run.Frames(110);
        run.Up(LowerSpray);
        run.Frames(2 * KidsRoomRun.ToolEntryFrames);
        TakeInto(Game.Minigames.KidsRoom.KidsRoom.WiperName, UpperWipe);
        run.Frames(110);
        run.Move(LowerWipe);
        run.Frames(110);
        // Both areas have had more than their 103 wiping steps, but completion is not stored while
        // the finger is still down.
        Assert.Equal(0, Prefs.GetInt(CompletionKey.Cleaning));
        run.Up(LowerWipe);
        run.Frames(KidsRoomRun.ToolEntryFrames);

        Assert.Equal(1, Prefs.GetInt(CompletionKey.Cleaning));
        Assert.False(KidsRoomRun.IsShown("/Main Camera/WindowCleaning"));
        Assert.False(PlayHouseLock.IsHeld);
        Assert.Equal(0f, KidsRoomRun.Alpha("RoomWindowDust1"));
        Assert.Equal(0f, KidsRoomRun.Alpha("RoomWindowDust2"));
        var curtain = Picture("Curtain");
        Assert.Equal("curtainOpen", curtain.Sprite!.Name);
        Assert.Null(curtain.GetComponent<KidsroomWindowBtn>());

        // With the window button gone, the same tap that once opened the game now only switches
        // the curtain's picture.
        run.Tap(Curtain);
        Assert.Equal("curtainClose", curtain.Sprite!.Name);
        Assert.False(PlayHouseLock.IsHeld);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_bottle_hidden_when_it_arrives_closes_the_game_so_that_it_can_be_opened_again()
    {
        run.Tap(Curtain);
        var bottle = SceneRun.Find(Game.Minigames.KidsRoom.KidsRoom.BottleName);
        // Hidden after the tap but before its entry is over, so the game finds its tool inactive
        // on arrival.
        bottle.SetActive(false);
        run.Frames(KidsRoomRun.ToolEntryFrames);

        Assert.False(KidsRoomRun.IsShown("/Main Camera/WindowCleaning"));
        Assert.False(PlayHouseLock.IsHeld);
        Assert.Equal(0, Prefs.GetInt(CompletionKey.Cleaning));

        // The same bottle object serves the second opening, so it has to be active again first.
        bottle.SetActive(true);
        Open();
        Assert.True(PlayHouseLock.IsHeld);
        Assert.NotNull(bottle.GetComponent<KidsroomDrag>());
    }

    [Fact]
    public void Leaving_and_coming_back_offers_a_dirty_window_again()
    {
        // Runs the whole cleaning as its setup, which leaves completion at 1 and the room's dust
        // at alpha 0; the values below can therefore only come from the new visit.
        The_clean_window_opens_the_curtain_which_then_works_and_offers_no_game();
        run.Scene.Runtime.LoadScene("KidsRoom");
        run.Frames(60);

        Assert.Equal(0, Prefs.GetInt(CompletionKey.Cleaning));
        Assert.Equal(1f, KidsRoomRun.Alpha("RoomWindowDust1"));
        Open();
        Assert.True(PlayHouseLock.IsHeld);
        // These flags are static and outlive the scene's objects, so a new visit has to reset them
        // explicitly.
        Assert.True(Game.Minigames.KidsRoom.KidsRoom.Spray1 && !Game.Minigames.KidsRoom.KidsRoom.Spray1Done && !Game.Minigames.KidsRoom.KidsRoom.SprayDone);
    }
}
