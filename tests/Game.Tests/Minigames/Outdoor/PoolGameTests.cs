/*
 * Plays the pool game in the outdoor scene through taps and drags at world points. The game is a
 * fixed chain: tap the plug to drain, tap it again once it is open, drag the pipe into place, wait
 * for the fill, then drag the ship in and steer it. The helpers follow that order and build on one
 * another, DrainAndClose inside DrainCloseAndPlaceThePipe inside FloatTheShip, so a test starts
 * from the stage it needs. Many tests close the popup midway to check that progress runs on while
 * the yard's own lock and controls come back.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scenes;
using Game.Controls;
using Game.Minigames.Outdoor;

namespace Game.Tests.Minigames.Outdoor;

/// <summary>The yard's pool game in the real scene: the chain, the pipe's limits and the ship's steering.</summary>
public sealed class PoolGameTests : IDisposable
{
    private static readonly Vector2 PoolButton = new(0.6f, -1.7f);
    /// <summary>
    /// The plug is tapped at two different places: here to start the drain, and at OpenPlug once
    /// the drain is over.
    /// </summary>
    private static readonly Vector2 ClosedPlug = new(-0.08f, -1.3f);
    private static readonly Vector2 OpenPlug = new(0.81f, -0.2f);
    private static readonly Vector2 PipeAtRest = new(5.1f, -4.3f);

    private readonly SceneRun run = new("OutDoor");

    public PoolGameTests() => run.Frames(2);

    public void Dispose() => run.Dispose();

    private void Tap(Vector2 world) => run.Tap(run.ScreenOf(world));

    /// <summary>
    /// Goes through the camera's transform so that parts of a closed popup are found too. A wrong
    /// path throws with its name in place of a bare null reference later.
    /// </summary>
    private static SceneObject Popup(string path) =>
        SceneRun.Find("/Main Camera").Transform.Find("PoolPopup/" + path)?.SceneObject ?? throw new InvalidOperationException($"no {path} in the pool");

    /// <summary>
    /// Written out in full because inside this namespace the plain name Outdoor means the
    /// namespace, not the class.
    /// </summary>
    private static Game.Minigames.Outdoor.Outdoor Room => SceneRun.Find("/OutDoor").GetComponent<Game.Minigames.Outdoor.Outdoor>()!;

    /// <summary>
    /// Null once the plug has been closed again, because the component is then gone from the chain
    /// object.
    /// </summary>
    private static SwimmingPoolChainButton? Chain => Popup("PoolChain").GetComponent<SwimmingPoolChainButton>();

    /// <summary>The pool's close button: the lock is given back once the frame's listeners have run.</summary>
    private void CloseByTheButton()
    {
        Room.ExitBtn();
        run.Frames();
    }

    /// <summary>
    /// The 100 frames are needed: until the drain ends the chain is disabled and the second tap
    /// would do nothing.
    /// </summary>
    private void DrainAndClose()
    {
        Tap(PoolButton);
        Tap(ClosedPlug);
        run.Frames(100);
        Tap(OpenPlug);
    }

    /// <summary>
    /// The press must land on the pipe at its resting point; the release at (5.2, -1.9) is where it
    /// counts as placed and the fill begins.
    /// </summary>
    private void DrainCloseAndPlaceThePipe()
    {
        DrainAndClose();
        run.Down(run.ScreenOf(PipeAtRest));
        run.Move(run.ScreenOf(new Vector2(5.2f, -1.9f)));
        run.Up(run.ScreenOf(new Vector2(5.2f, -1.9f)));
    }

    [Fact]
    public void Reopening_while_the_water_drains_leaves_the_chain_waiting_for_the_drain()
    {
        Tap(PoolButton);
        Tap(ClosedPlug);
        CloseByTheButton();
        Room.PoolOpen();
        // Both the script and its collider are off, so reopening must not let a tap through while
        // the water is still draining.
        Assert.False(Chain!.Enabled);
        Assert.False(Popup("PoolChain").GetComponent<BoxCollider2D>()!.Enabled);

        // The drain ends by itself and hands the chain over for closing. Another close and reopen
        // must then leave it enabled.
        run.Frames(100);
        Assert.True(Chain.Enabled);
        Assert.Equal(ChangeSprite.Close, Chain.ChainChange);
        CloseByTheButton();
        Room.PoolOpen();
        Assert.True(Chain.Enabled);
        Assert.Equal(new Vector2(0.81f, 0.48f), Vec.XY(Popup("Arrow").Transform.LocalPosition));
    }

    [Fact]
    public void Closing_and_reopening_keeps_the_progress_and_the_lock_follows_the_popup()
    {
        DrainAndClose();
        // With the chain's step done its component is gone, and reopening has to bring back the
        // next stage, a pipe that can be dragged.
        Assert.Null(Chain);
        Assert.True(CameraController.instance!.stopCam);
        CloseByTheButton();
        Assert.False(CameraController.instance.stopCam);
        Assert.False(Popup("").ActiveSelf);
        Room.PoolOpen();
        Assert.NotNull(Popup("PipeHolder/WaterPipe").GetComponent<OutdoorDrag>());
        Assert.Equal("clean water", SceneRun.Find("/Pool/MainWater").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_X_unlocks_once_its_frame_is_over_and_the_gear_comes_back_a_little_later_as_in_every_game()
    {
        Tap(PoolButton);
        var gear = Room.cornerControls[0]!;
        Room.ExitBtn();
        // The order matters: the camera lock outlives the click's frame, goes one frame later, and
        // the gear returns only within the 40 frames after that.
        Assert.True(CameraController.instance!.stopCam, "the click's own frame reaches nothing behind the X");
        run.Frames();
        Assert.False(CameraController.instance.stopCam);
        Assert.False(gear.ActiveSelf, "a second tap of a double tap finds no gear under the X");
        run.Frames(40);
        Assert.True(gear.ActiveSelf);
    }

    [Fact]
    public void The_ship_called_in_while_the_game_is_closed_is_pointed_at_on_reopening()
    {
        DrainCloseAndPlaceThePipe();
        CloseByTheButton();
        // 250 frames, a little over 4 s, pass with the popup closed, and the ship still becomes
        // draggable: the sequence does not wait for the popup.
        run.Frames(60 * 4 + 10);
        Assert.NotNull(Popup("Ship").GetComponent<OutdoorDrag>());
        Room.PoolOpen();
        var arrow = Popup("Arrow");
        Assert.Equal(new Vector2(4.96f, -3.47f), Vec.XY(arrow.Transform.LocalPosition));
        Assert.Equal(1f, arrow.GetComponent<SpriteRenderer>()!.Color.a);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fill_celebrates_in_the_game_and_not_over_the_yard_once_the_game_is_closed(bool closed)
    {
        DrainCloseAndPlaceThePipe();
        if (closed) CloseByTheButton();
        // The pipe's move, the water's fade and its rise take 2 s; the celebration is in full burst after.
        run.Frames(60 * 2 + 10);

        // The fill reaches full scale in both cases; only the celebration depends on the popup
        // being open.
        Assert.Equal(Vector3.One, Popup("PoolBasin/SwimmingWater").Transform.LocalScale);
        // Keeps pieces that are active in the hierarchy. The name test takes in the jingles and
        // the bursts alike, as both begin with Task.
        var shown = SceneObject.FindObjectsOfType<Component>().Where(c => c.SceneObject.ActiveInHierarchy && c.Name.StartsWith("Task", StringComparison.Ordinal)).ToList();
        Assert.Equal(!closed, shown.OfType<ParticleSystem>().Any(p => p.IsPlaying));
        Assert.Equal(!closed, shown.OfType<AudioSource>().Any(s => s.IsPlaying));
    }

    [Fact]
    public void The_pipe_s_stream_shows_on_the_water_and_ends_behind_the_front_deck()
    {
        int stream = Popup("PipeHolder/WaterPipe/Stream").GetComponent<ParticleSystem>()!.SortingOrder;
        // The range includes its ends, so the +1 and -1 put the stream strictly between the water
        // and the front deck.
        Assert.InRange(stream, Popup("PoolBasin/SwimmingWater").GetComponent<SpriteRenderer>()!.SortingOrder + 1,
            Popup("PoolFront").GetComponent<SpriteRenderer>()!.SortingOrder - 1);
    }

    /// <summary>
    /// The holder's space is offset by (3, -0.1) from the world: the third target (5.5, -4.0)
    /// becomes (8.5, -4.1), inside the box and unchanged. The first would be (3, 3.9) and is held
    /// at the left and top limits, the second (23, -20.1) at the right and bottom.
    /// </summary>
    [Theory]
    // pointer target (world), where the pipe is held (its holder's space)
    [InlineData(0f, 4f, 6.98f, -0.13f)]
    [InlineData(20f, -20f, 9.98f, -4.57f)]
    [InlineData(5.5f, -4.0f, 8.5f, -4.1f)]
    public void The_pipe_is_held_inside_its_box(float x, float y, float heldX, float heldY)
    {
        DrainAndClose();
        run.Frames(2);
        run.Down(run.ScreenOf(PipeAtRest));
        run.Move(run.ScreenOf(new Vector2(x, y)));
        var p = Popup("PipeHolder/WaterPipe").Transform.LocalPosition;
        Assert.Equal(heldX, p.X, 0.02f);
        Assert.Equal(heldY, p.Y, 0.02f);
        Assert.Equal(-3.18f, p.Z);
        run.Up(run.ScreenOf(new Vector2(x, y)));
        // None of the three targets is the pipe's place, so letting go returns it to rest, Z
        // included, and the arrow points at it again.
        Assert.Equal(new Vector3(8.1f, -4.4f, 0), Popup("PipeHolder/WaterPipe").Transform.LocalPosition);
        Assert.Equal(new Vector2(5.1f, -3.76f), Vec.XY(Popup("Arrow").Transform.LocalPosition));
    }

    [Fact]
    public void Steering_the_other_way_mid_sail_keeps_the_wake_until_the_ship_stops()
    {
        FloatTheShip();
        var wake = Popup("ShipAnim/Ship/Wake").GetComponent<ParticleSystem>()!;
        var waves = SceneRun.Find("/PoolSounds/SmallWaterWaves").GetComponent<AudioSource>()!;
        var ship = Popup("ShipAnim/Ship").Transform;

        Room.ShipLeftMove();
        run.Frames(60 * 5);
        Room.ShipRightMove();
        // The ship faces the other way at once, while it is still moving.
        Assert.Equal(180f, ship.LocalEulerAngles.Y, 0.01f);
        run.Frames(60);
        Room.ShipLeftMove();
        // The turn to the right would have ended by now; the ship sails on to the left with its wake.
        run.Frames(60 * 6);
        // The end of the abandoned right-hand sail must not switch off the wake and waves that now
        // belong to the sail to the left.
        Assert.True(wake.IsPlaying);
        Assert.True(waves.IsPlaying);
        Assert.InRange(ship.LocalPosition.X, -0.5f, 1f);
        Room.ShipStop();
        Assert.False(wake.IsPlaying);
        Assert.False(waves.IsPlaying);

        Room.ShipRightMove();
        // 12 s are enough to reach the right-hand end at 5.28, where the ship stops by itself.
        run.Frames(60 * 12);
        Assert.Equal(5.28f, ship.LocalPosition.X, 0.01f);
        Assert.False(wake.IsPlaying);
        // Already at the end, so a further press to the right has no way to go and must not start
        // wake or waves.
        Room.ShipRightMove();
        run.Frames(1);
        Assert.False(wake.IsPlaying);
        Assert.False(waves.IsPlaying);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_ring_dropped_in_the_pool_floats_to_its_own_place()
    {
        run.Frames(60);
        // The drop point is only roughly right; the ring still ends exactly at its own local
        // place.
        run.Drag(new Vector2(2.6f, -3.1f), new Vector2(4.5f, -3.0f));
        var ring = SceneRun.Find("/Pool/RingPlace1/P1/Ring1Red").Transform;
        Assert.Equal(new Vector3(-2.4f, 0.05f, 0), ring.LocalPosition);
    }

    /// <summary>
    /// Ends with the ship afloat and its buttons shown. The assertions here make a broken earlier
    /// stage fail in the setup and not in the steering checks.
    /// </summary>
    private void FloatTheShip()
    {
        DrainCloseAndPlaceThePipe();
        run.Frames(60 * 4 + 10);
        run.Down(run.ScreenOf(new Vector2(4.91f, -4.36f)));
        run.Move(run.ScreenOf(new Vector2(1f, -1.8f)));
        run.Up(run.ScreenOf(new Vector2(1f, -1.8f)));
        run.Frames(70);
        Assert.True(Room.ShipBtnAlert);
        // The ship was a direct child of the popup before; floating moves it under ShipAnim.
        Assert.Equal("ShipAnim", Popup("ShipAnim/Ship").Transform.Parent!.SceneObject.Name);
        Assert.True(Popup("ShipButtons").ActiveSelf);
    }
}
