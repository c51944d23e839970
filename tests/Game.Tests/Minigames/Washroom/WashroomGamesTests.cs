using System.Numerics;
using Engine;
using Game.Tests.Scenes;
using Game.Controls;
using Game.Minigames.Shared;
using Game.Minigames.Washroom;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Minigames.Washroom;

/// <summary>The washroom's mirror and toilet games played in the real scene, with the finger.</summary>
public sealed class WashroomGamesTests : IDisposable
{
    private static readonly Vector2 MirrorInRoom = new(-0.6f, 1.3f);
    private static readonly Vector2 ToiletInRoom = new(3.6f, -2.4f);
    // Where the first tool of a game (its bottle or brush) and the tools after it come to rest.
    private static readonly Vector2 FirstToolArrival = Vec.XY(Tool("CleaningBrush").Cleaning.Rest);
    private static readonly Vector2 NextToolArrival = Vec.XY(Tool("CleaningCloth").Cleaning.Rest);

    private static WashroomTool Tool(string name) => WashroomTool.Named(name)!;

    private readonly SceneRun run = new("Washroom");

    public WashroomGamesTests() => run.Frames(2);

    public void Dispose() => run.Dispose();

    private void Tap(Vector2 world) => run.Tap(run.ScreenOf(world));

    /// <summary>A point of the popups, which are camera children, in the world: the first view is not at x 0.</summary>
    private static Vector2 InPopup(Vector2 local) => local + Vec.XY(Camera.Main!.Transform.Position);

    /// <summary>Takes the tool at its arrival point into the given point (both in the popup) and holds it there for some frames.</summary>
    private void Hold(Vector2 tool, Vector2 into, int frames)
    {
        run.Down(run.ScreenOf(InPopup(tool)));
        run.Move(run.ScreenOf(InPopup(into)));
        run.Frames(frames);
    }

    private static float Alpha(string path) => Popup(path).GetComponent<SpriteRenderer>()!.Color.a;

    /// <summary>An object of a popup by its path below the camera, shown or hidden.</summary>
    private static SceneObject Popup(string path) =>
        SceneRun.Find("/Main Camera").Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no {path} under the camera");

    private static Game.Minigames.Washroom.Washroom Room => SceneRun.Find("/Washroom").GetComponent<Game.Minigames.Washroom.Washroom>()!;

    private const string Mirror = "MirrorPopup";
    private const string Toilet = "ToiletPopup";

    [Fact]
    public void Room_start_offers_both_games_with_a_sprite_mirror_and_a_silent_toilet()
    {
        Assert.Equal(0, Prefs.GetInt("MirrorCleaning"));
        Assert.Equal(0, Prefs.GetInt("ToiletCleaning"));
        Assert.False(Popup(Mirror).ActiveSelf);
        Assert.False(Popup(Toilet).ActiveSelf);
        var mirror = SceneRun.Find("/Mirror");
        Assert.False(mirror.GetComponent<Animator>()!.Enabled);
        Assert.True(mirror.GetComponent<StateChangerObject>()!.isSpriteBased);
        Assert.Null(SceneRun.Find("/Toilet").GetComponent<SwitcherObject>()!.tappingSound);
    }

    [Fact]
    public void The_mirror_is_sprayed_then_wiped_and_then_animates_on_tap()
    {
        Tap(MirrorInRoom);
        Assert.True(CameraController.instance!.stopCam);
        // The character bar's button is screen UI over the popup: it goes while the game runs.
        var barButton = CharacterBarController.instance!.characterPanelTransform!.SceneObject;
        Assert.False(barButton.ActiveSelf);
        run.Frames(70);
        // Spraying from dry takes 101 frames of work; the 102nd inside the zone finds the water full.
        Hold(FirstToolArrival, new Vector2(1.5f, 0.2f), 99);
        Assert.NotNull(Popup($"{Mirror}/MirrorDust1"));
        Assert.True(Alpha($"{Mirror}/MirrorWater1") < 1);
        run.Frames(2);
        Assert.Null(SceneObject.Find("MirrorDust1"));
        Assert.Null(Popup($"{Mirror}/WaterSprayBottle").GetComponent<WashroomDrag>());
        // Done while still held, the bottle tidies up itself: no release reaction follows.
        var bottle = Popup($"{Mirror}/WaterSprayBottle").Transform;
        Assert.False(bottle.Find("Mist")!.SceneObject.GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.False(SceneRun.Find("/MiniGameSounds/SprayBottle").GetComponent<AudioSource>()!.IsPlaying);
        run.Frames(15);
        Assert.Equal(0f, bottle.Find("Nozzle")!.LocalEulerAngles.Z, 0.01f);
        run.Up(run.ScreenOf(InPopup(new Vector2(1.5f, 0.2f))));
        run.Frames(130);

        Hold(NextToolArrival, new Vector2(0, 0.2f), 95);
        // The toilet's water shows while the cloth finishes: the mirror's cloth must leave it alone.
        Popup(Toilet).SetActive(true);
        run.Frames(10);
        Assert.Null(Popup($"{Mirror}/CleaningCloth").GetComponent<WashroomDrag>());
        Assert.NotNull(SceneObject.Find("ToiletWater"));
        Popup(Toilet).SetActive(false);
        run.Up(run.ScreenOf(InPopup(new Vector2(0, 0.2f))));
        Assert.True(Alpha($"{Mirror}/MirrorWater1") <= 0);
        run.Frames(100);

        Assert.Equal(1, Prefs.GetInt("MirrorCleaning"));
        Assert.False(Popup(Mirror).ActiveSelf);
        Assert.False(CameraController.instance.stopCam);
        Assert.True(barButton.ActiveSelf);
        var mirror = SceneRun.Find("/Mirror");
        Assert.Null(mirror.GetComponent<WashroomMirrorBtn>());
        Assert.Equal(0, mirror.Transform.ChildCount);
        Assert.True(mirror.GetComponent<Animator>()!.Enabled);
        Assert.False(mirror.GetComponent<StateChangerObject>()!.isSpriteBased);
        Tap(MirrorInRoom);
        // The tap that opened the game stepped it once already, so the count goes on at the wink.
        Assert.Equal("MirrorWink", mirror.GetComponent<Animator>()!.CurrentState);
        Assert.False(Popup(Mirror).ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_toilet_is_brushed_sprayed_and_wiped_and_then_flushes_on_tap()
    {
        Tap(ToiletInRoom);
        run.Frames(70);
        Hold(FirstToolArrival, new Vector2(-0.25f, -0.1f), 104);
        run.Up(run.ScreenOf(InPopup(new Vector2(-0.25f, -0.1f))));
        Assert.Null(SceneObject.Find("ToiletInnerDust"));
        run.Frames(130);
        Hold(NextToolArrival, new Vector2(0.6f, -0.6f), 104);
        run.Up(run.ScreenOf(InPopup(new Vector2(0.6f, -0.6f))));
        Assert.Null(SceneObject.Find("ToiletDust1"));
        run.Frames(130);
        Hold(NextToolArrival, new Vector2(-0.25f, -1.2f), 105);
        run.Up(run.ScreenOf(InPopup(new Vector2(-0.25f, -1.2f))));
        run.Frames(100);

        Assert.Equal(1, Prefs.GetInt("ToiletCleaning"));
        var toilet = SceneRun.Find("/Toilet");
        Assert.Null(toilet.GetComponent<WashroomComodBtn>());
        Assert.Equal("flush", toilet.GetComponent<SwitcherObject>()!.tappingSound?.Name);
        Assert.Null(toilet.Transform.Find("ToiletDirt"));
        Assert.False(CameraController.instance!.stopCam);
        Tap(ToiletInRoom);
        Assert.True(toilet.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(Popup(Toilet).ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_released_tool_springs_back_keeps_its_spot_s_progress_and_moves_the_arrow_to_its_release_mark()
    {
        Tap(ToiletInRoom);
        run.Frames(70);
        Hold(FirstToolArrival, new Vector2(-0.25f, -0.1f), 30);
        float scrubbed = Alpha($"{Toilet}/ToiletInnerDust");
        Assert.InRange(scrubbed, 0.6f, 0.8f);
        run.Up(run.ScreenOf(InPopup(new Vector2(-0.25f, -0.1f))));

        var brush = Popup($"{Toilet}/CleaningBrush");
        Assert.Equal(FirstToolArrival, new Vector2(brush.Transform.LocalPosition.X, brush.Transform.LocalPosition.Y));
        Assert.Equal(Tool("CleaningBrush").Cleaning.ArrowAtRest, Vec.XY(Popup($"{Toilet}/Arrow").Transform.LocalPosition));
        Assert.Equal("brush", brush.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        run.Frames(10);
        Assert.Equal(scrubbed, Alpha($"{Toilet}/ToiletInnerDust"));
    }

    [Theory]
    // A point on the tap itself, and the cup and the toothpaste that stand on the sink below its spout.
    [InlineData("/Tap", -0.14f, 0.35f, true)]
    [InlineData("/Sink/SinkTop/P2/ToothbrushCup", 0f, 0f, false)]
    [InlineData("/Sink/SinkTop/P3/Toothpaste", 0f, 0f, false)]
    public void The_sink_tap_runs_when_it_is_tapped_and_not_when_a_thing_under_it_is(string what, float dx, float dy, bool runs)
    {
        Tap(Vec.XY(SceneRun.Find(what).Transform.Position) + new Vector2(dx, dy));
        Assert.Equal(runs, SceneRun.Find("/Tap").Transform.Find("On")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_game_cannot_open_while_one_runs()
    {
        Tap(MirrorInRoom);
        run.Frames(70);
        // The veil keeps taps off the props; with it let through, the props' own taps must still be refused.
        Popup(Mirror).GetComponent<BoxCollider2D>()!.Enabled = false;
        Tap(ToiletInRoom);
        Assert.False(Popup(Toilet).ActiveSelf);
        Assert.Equal(CompletionKey.MirrorCleaning, Room.OpenGame);
        Tap(MirrorInRoom);
        var bottle = Popup($"{Mirror}/WaterSprayBottle");
        Assert.False(Tweens.IsTweening(bottle.Transform));
        run.Frames(70);
        Assert.Single(bottle.GetComponents<WashroomDrag>());
    }

    [Fact]
    public void A_tool_hidden_on_arrival_closes_the_game_unfinished_and_it_can_be_opened_again()
    {
        Tap(MirrorInRoom);
        Popup($"{Mirror}/WaterSprayBottle").SetActive(false);
        run.Frames(70);

        Assert.False(Popup(Mirror).ActiveSelf);
        Assert.False(CameraController.instance!.stopCam);
        Assert.Null(Room.OpenGame);
        Assert.Equal(0, Prefs.GetInt("MirrorCleaning"));
        Assert.NotNull(SceneRun.Find("/Mirror").GetComponent<WashroomMirrorBtn>());
    }
}
