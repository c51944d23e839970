/*
 * Starts the outdoor scene, pans the camera to its right-hand limit so the bed is in view, and
 * adds the sound player the sowing and watering code expects. Tests then work in one of two ways:
 * pointer events carry a pack or the pot over the bed, or the Water helper lays the pot's stream
 * on one flower for a counted number of steps. Results are read back from the flowers' sprites and
 * timers, the tools' tilt, their particle systems and the shared sound loop. Each Take leaves the
 * pointer pressed, so the moves that follow are drags until run.Up ends them.
 */
using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Controls;
using Game.Minigames.Outdoor;
using Game.Minigames.Shared;
using Game.Sound;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.Outdoor;

/// <summary>The garden of the outdoor room as its scene builds it, looked at from the view over the bed.</summary>
public sealed class GardenTests : IDisposable
{
    /// <summary>
    /// World points. The second lies 4.4 units to the left of the first and must stay outside the
    /// bed, because the pouring tests rely on it to stop the flow.
    /// </summary>
    private static readonly Vector2 OverBed = new(10.4f, 0f);
    private static readonly Vector2 BesideBed = new(6f, 0f);
    private readonly SceneRun run = new("OutDoor");
    private readonly AudioSource loop;

    public GardenTests()
    {
        // The scene has to run first, since the camera and the CameraController instance used next
        // come from it.
        run.Frames(70);
        var cam = Camera.Main!.Transform;
        // Replaces X alone; Y and Z stay as the scene set them.
        cam.Position = cam.Position with { X = CameraController.instance!.maximum_CameraX };
        // The app-wide player lives in the start scene; a room started on its own gets one here.
        var player = new SceneObject("AppSounds");
        // The same source goes into the field and into loopSource1, so a test can see through loop
        // whether the sowing or watering sound is running.
        loop = new SceneObject("Loop1", player.Transform).AddComponent<AudioSource>();
        player.AddComponent(new SoundManagers { loopSource1 = loop, Seeds = GameWorld.Clip("seeds"), WaterCan = GameWorld.Clip("watering") });
        run.Frames();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looks the flower up by name at each call; n runs from 1 to 4.
    /// </summary>
    private static FlowerCollision Flower(int n) => SceneRun.Find($"Flower{n}").GetComponent<FlowerCollision>()!;

    /// <summary>
    /// Null stands for a bare flower, one whose renderer has no sprite.
    /// </summary>
    private static string? Picture(FlowerCollision flower) => flower.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    private static SceneObject Held(string name) => SceneRun.Find(name);

    /// <summary>
    /// Presses at the item's present position and does not release, so the item stays held until
    /// the test calls run.Up.
    /// </summary>
    private void Take(string item) => run.Down(run.ScreenOf(Vec.XY(Held(item).Transform.Position)));

    /// <summary>
    /// Needs the pointer to be down already if something is to be dragged. holdFrames sets how long
    /// the tool stays at the target before the test looks at it.
    /// </summary>
    private void MoveTo(Vector2 world, int holdFrames = 1)
    {
        run.Move(run.ScreenOf(world));
        run.Frames(holdFrames);
    }

    /// <summary>The water stream laid over a flower for a number of physics steps.</summary>
    private void Water(FlowerCollision flower, int steps)
    {
        // Found through the pot's transform because the stream is inactive until the pot pours.
        // Switching it on by hand waters one flower without any pointer or tilt.
        var stream = SceneRun.Find("WaterPot").Transform.Find("WaterColl")!;
        stream.SceneObject.SetActive(true);
        stream.Position = flower.Transform.Position;
        run.Frames(steps);
        // Contact ends by lifting the stream 20 units away; it stays active. The extra frame lets
        // the physics notice that the flower is no longer touched.
        stream.Position += new Vector3(0, 20, 0);
        run.Frames();
    }

    /// <summary>
    /// Pairs of cases sit on either side of each threshold: 60 steps leave the flower bare and 61
    /// show picture 1, 120 still show 1 and 121 show 2, 180 still show 2 and 181 bring the bloom.
    /// </summary>
    [Theory]
    [InlineData(60, null)]
    [InlineData(61, "1")]
    [InlineData(120, "1")]
    [InlineData(121, "2")]
    [InlineData(180, "2")]
    [InlineData(181, "FlowerYellow")]
    public void A_bare_flower_grows_a_stage_per_second_of_contact_counting_the_first_step(int steps, string? stage)
    {
        var flower = Flower(1);
        flower.Clear();

        Water(flower, steps);

        Assert.Equal(stage, Picture(flower));
    }

    /// <summary>
    /// 150 + 31 = 181 steps, the very count an unbroken watering needs to bloom. Neither the 30
    /// idle frames nor the second start of contact may cost a step or reset the timer.
    /// </summary>
    [Fact]
    public void Watering_paused_half_way_goes_on_from_where_it_stopped()
    {
        var flower = Flower(2);
        flower.Clear();

        Water(flower, 150);
        run.Frames(30);
        Water(flower, 31);

        Assert.Equal("FlowerYellow", Picture(flower));
    }

    [Theory]
    [InlineData(0f, false)]  // the first flower still bare
    [InlineData(3f, true)]   // the others bloom: the last bloom finishes the garden
    public void The_bloom_that_completes_the_bed_is_celebrated_seen_and_heard(float firstFlower, bool celebrating)
    {
        // Sets the timers directly, with no watering, then lets the case overwrite flower 1. With
        // 0 the bed is still unfinished when flower 4 blooms; with 3 flower 4 is the last one
        // missing.
        for (int n = 1; n <= 3; n++) Flower(n).FlowerTimer = 3f;
        Flower(1).FlowerTimer = firstFlower;
        Flower(4).Clear();

        // 181 steps carry flower 4 just over the bloom threshold, so the completing moment falls
        // inside this test.
        Water(Flower(4), 181);

        var anchor = SceneRun.Find("/Main Camera/" + FlowerCollision.CelebrationAnchor).Transform;
        var pieces = Enumerable.Range(0, anchor.ChildCount).Select(i => anchor.GetChild(i).SceneObject).ToList();
        // The jingle and the burst are compared as a pair, so a celebration that is only heard or
        // only seen fails too.
        Assert.Equal((celebrating, celebrating), (pieces.Any(o => o.GetComponent<AudioSource>() is { IsPlaying: true }),
            pieces.Any(o => o.GetComponent<ParticleSystem>() is { IsPlaying: true })));
        // The lasting sticker comes with the reward: a bloom that leaves the bed unfinished earns none.
        Assert.Equal(celebrating, GameStickers.Has(GameStickers.Garden));
    }

    [Theory]
    [InlineData("SeedPack", 1, "FlowerYellow")]
    [InlineData("SeedPack (1)", 2, "FlowerBlue")]
    [InlineData("SeedPack (2)", 3, "FlowerPink")]
    public void A_pack_sown_over_the_bed_clears_it_for_flowers_of_its_colour(string pack, int colour, string bloom)
    {
        var flower = Flower(3);
        // 200 steps are more than the 181 for a full bloom, so there is surely a picture for the
        // pack to clear.
        Water(flower, 200);
        Assert.NotNull(Picture(flower));

        Take(pack);
        MoveTo(OverBed, 10);
        Assert.Equal(colour, Game.Minigames.Outdoor.Outdoor.FlowerNumber);
        // The clearing is checked while the pack is still held: it comes from pouring over the
        // bed, not from letting go. All four flowers must lose both picture and timer, or old
        // water would count towards the new colour.
        Assert.All(Enumerable.Range(1, 4).Select(Flower), f => Assert.Equal((null, 0f), (Picture(f), f.FlowerTimer)));
        run.Up(run.ScreenOf(OverBed));

        Water(flower, 181);
        Assert.Equal(bloom, Picture(flower));
    }

    [Fact]
    public void A_flower_grown_again_keeps_a_single_sway()
    {
        var flower = Flower(4);
        // Starts from a flower without a sway, so the first bloom has to add one and the second
        // must find it and add no other.
        SceneObject.DestroyImmediate(flower.GetComponent<FlowerAnim>());
        Water(flower, 181);
        Assert.Single(flower.SceneObject.GetComponents<FlowerAnim>());

        Take("SeedPack (2)");
        MoveTo(OverBed, 5);
        run.Up(run.ScreenOf(OverBed));
        Water(flower, 181);

        Assert.Equal("FlowerPink", Picture(flower));
        Assert.Single(flower.SceneObject.GetComponents<FlowerAnim>());
    }

    [Fact]
    public void A_pack_pours_only_over_the_bed_and_straightens_when_let_go()
    {
        var pack = Held("SeedPack");
        var seeds = pack.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>()!;
        Take("SeedPack");

        // Over the bed three things go together: the tilt to 80 degrees, the particles and the
        // sound loop. Leaving the bed or letting go must undo all three.
        MoveTo(OverBed, 3);
        Assert.Equal((80f, true, true), (pack.Transform.LocalEulerAngles.Z, seeds.IsPlaying, loop.IsPlaying));

        MoveTo(BesideBed);
        Assert.Equal((0f, false, false), (pack.Transform.LocalEulerAngles.Z, seeds.IsPlaying, loop.IsPlaying));

        // The pointer was never released, so sowing has to start again from the move alone,
        // without a new press.
        MoveTo(OverBed);
        Assert.True(seeds.IsPlaying && loop.IsPlaying, "sowing did not resume over the bed");

        run.Up(run.ScreenOf(OverBed));
        Assert.Equal((0f, false, false), (pack.Transform.LocalEulerAngles.Z, seeds.IsPlaying, loop.IsPlaying));
    }

    [Fact]
    public void The_pot_shows_its_stream_only_while_it_pours_over_the_bed()
    {
        var pot = Held("WaterPot");
        // The pot has two parts to switch: the visible particles, its first child, and WaterColl,
        // the object that the Water helper lays on flowers.
        var water = pot.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>()!;
        var stream = pot.Transform.Find("WaterColl")!.SceneObject;
        Assert.False(stream.ActiveSelf);
        Take("WaterPot");

        MoveTo(OverBed, 3);
        var body = pot.GetComponent<SpriteRenderer>()!;
        Assert.Equal((80f, true, true, true), (pot.Transform.LocalEulerAngles.Z, stream.ActiveSelf, water.IsPlaying, loop.IsPlaying));
        // One order above the pot in the same sorting layer, so the water is drawn over the pot's
        // body.
        Assert.Equal((body.SortingLayerName, body.SortingOrder + 1), (water.SortingLayerName, water.SortingOrder));

        MoveTo(BesideBed);
        Assert.Equal((0f, false, false, false), (pot.Transform.LocalEulerAngles.Z, stream.ActiveSelf, water.IsPlaying, loop.IsPlaying));

        MoveTo(OverBed);
        run.Up(run.ScreenOf(OverBed));
        Assert.Equal((0f, false, false), (pot.Transform.LocalEulerAngles.Z, stream.ActiveSelf, water.IsPlaying));
    }
}
