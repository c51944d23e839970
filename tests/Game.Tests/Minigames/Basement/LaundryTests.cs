/*
 * Plays the basement's washing machine, powder drawer and vacuum cleaner in the real scene and
 * checks how their parts act on each other. The constructor lets the scene settle, brings the
 * machine into view and looks up the parts the tests share. Tests tap or drag at world points
 * turned into screen points, or place items straight into holders, then step frames and read the
 * result. Many of the waits matter, since a press soon after the start is ignored and the pouring
 * bottle needs time to go back.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scenes;
using Game.Ambient;
using Game.Controls;
using Game.Minigames.Basement;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Minigames.Basement;

/// <summary>The washing machine, its powder drawer and the vacuum cleaner as the basement scene builds them.</summary>
public sealed class LaundryTests : IDisposable
{
    private static readonly Vector2 Porthole = new(-4.8f, -1.97f);
    /// <summary>
    /// The opened door lies to the left of the porthole, so it is shut by a tap here and opened by
    /// one on the porthole.
    /// </summary>
    private static readonly Vector2 OpenDoor = new(-6.3f, -1.97f);
    private readonly SceneRun run = new("Basement");
    private readonly MachineWorking machine;
    private readonly LockerObject door, lid;
    private readonly SceneObject drum, water, button;
    private readonly Transform slot;

    public LaundryTests()
    {
        run.Frames(70);
        var cam = Camera.Main!.Transform;
        // The camera goes to its left limit before any tap, because taps are sent as screen points
        // and need the machine on the screen.
        cam.Position = cam.Position with { X = CameraController.instance!.minimum_CameraX };
        machine = SceneRun.Find("WashingMachine").GetComponent<MachineWorking>()!;
        door = SceneRun.Find("WashingMachine/Cloth_Door").GetComponent<LockerObject>()!;
        lid = SceneRun.Find("WashingMachine/PowderLid").GetComponent<LockerObject>()!;
        drum = SceneRun.Find("WashingMachine/MachineDrum");
        water = SceneRun.Find("WashingMachine/MachineWater");
        button = SceneRun.Find("MachineButton");
        slot = SceneRun.Find("WashingMachine/PowderDrawer/PowderSlot").Transform;
        run.Frames();
    }

    public void Dispose() => run.Dispose();

    private void Tap(Vector2 world, int waitFrames = 40)
    {
        run.Tap(run.ScreenOf(world));
        run.Frames(waitFrames);
    }

    /// <summary>
    /// Waits only 5 frames, so tests can look at the machine soon after a press and set longer gaps
    /// themselves.
    /// </summary>
    private void PressButton() => Tap(Vec.XY(button.Transform.Position), 5);

    /// <summary>
    /// The drum carries a RotationEffect only while the machine runs, so its presence is the test's
    /// sign of running.
    /// </summary>
    private bool Running => drum.GetComponent<RotationEffect>() != null;

    private string ButtonPicture => button.GetComponent<SpriteRenderer>()!.Sprite!.Name;

    /// <summary>
    /// Reparents the item without a drag, so none of the picking and dropping takes part; the
    /// zeroed position seats it in the holder.
    /// </summary>
    private static void PutInto(Transform holder, string item)
    {
        var t = SceneRun.Find(item).Transform;
        t.SetParent(holder);
        t.LocalPosition = Vector3.Zero;
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)]
    [InlineData(-1, true, false)]  // nothing in the drum
    [InlineData(3, true, false)]   // a holder past the first three does not count
    [InlineData(0, false, false)]  // the door stands open
    public void The_machine_starts_celebrated_only_with_clothes_in_its_first_holders_and_the_door_shut(int holder, bool shut, bool starts)
    {
        var extra = new SceneObject("P4", drum.Transform);
        // The added holder gets index 3, which the fourth row uses to show that clothes there do
        // not start the machine.
        machine.ClothParents = [.. machine.ClothParents, extra];
        if (holder >= 0) PutInto(machine.ClothParents[holder].Transform, "DirtySock");
        // The door is shut when the scene starts, so one tap opens it.
        if (!shut) Tap(Porthole);
        run.Frames();

        PressButton();

        Assert.Equal(starts, Running);
        Assert.Equal(starts, SceneRun.Celebrating);
        // The picture reads "off" while the machine runs and "on" while it stands still.
        Assert.Equal(starts ? "off" : "on", ButtonPicture);
        Assert.Equal(starts ? 1f : 0f, water.GetComponent<SpriteRenderer>()!.Color.a);
    }

    [Fact]
    public void The_button_stops_what_it_started_and_the_door_stops_it_at_once()
    {
        var hum = SceneRun.Find("WashingMachine/MachineSound").GetComponent<AudioSource>()!;
        PutInto(machine.ClothParents[1].Transform, "DirtySock");
        run.Frames();
        PressButton();
        Assert.Equal((true, true), (Running, hum.IsPlaying));
        // The wait takes the second press past the time in which it would still count as part of
        // the start.
        run.Frames(40);
        PressButton();
        Assert.False(Running || hum.IsPlaying);

        PressButton();
        run.Frames(20);
        // Only one frame is allowed here, as opening the door must stop the machine without any
        // delay.
        Tap(Porthole, 1);

        // The button's touch count has to return to 0 along with its picture, so that the next
        // press is a start again and not a stop.
        Assert.Equal((false, false, 0f, 0f, "on", 0), (Running, hum.IsPlaying, water.GetComponent<SpriteRenderer>()!.Color.a,
            drum.Transform.LocalEulerAngles.Z, ButtonPicture, button.GetComponent<StateChangerObject>()!.touchCount));
    }

    [Theory]
    [InlineData(3, true)]    // a double tap: the second tap is part of the start
    [InlineData(20, true)]
    [InlineData(40, false)]  // a press of its own stops the machine
    public void A_press_soon_after_the_start_keeps_the_machine_running(int framesBetween, bool running)
    {
        PutInto(machine.ClothParents[0].Transform, "DirtySock");
        run.Frames();
        // Taps directly, because PressButton would add its own 5 frames and make the gap of 3
        // impossible.
        run.Tap(run.ScreenOf(Vec.XY(button.Transform.Position)));
        run.Frames(framesBetween);

        PressButton();

        // The picture is checked too: an ignored press must not flip it while the drum keeps
        // turning.
        Assert.Equal((running, running ? "off" : "on"), (Running, ButtonPicture));
    }

    [Fact]
    public void Clothes_go_in_through_the_open_door_and_the_shut_door_makes_the_machine_ready()
    {
        Tap(Porthole);
        Assert.Equal(lockerState.open, door.CurrentState);
        run.Drag(Vec.XY(SceneRun.Find("DirtySock").Transform.Position), Porthole);
        // The sock hangs under one of the drum's holders, so the drum is its grandparent.
        Assert.Equal(drum.Transform, SceneRun.Find("DirtySock").Transform.Parent?.Parent);
        Assert.Equal(lockerState.open, door.CurrentState);
        // Clothes alone do not make the machine ready; that takes the shut door below.
        Assert.False(machine.StartWorking);

        Tap(OpenDoor);

        Assert.Equal(lockerState.close, door.CurrentState);
        Assert.True(machine.StartWorking);
        Assert.True(button.GetComponent<CircleCollider2D>()!.Enabled);
    }

    /// <summary>
    /// Opens the lid, puts the bottle in the slot and gives the slot two frames to notice it. The
    /// pouring is then still under way, and callers choose how long to wait.
    /// </summary>
    private void PourOnce()
    {
        Tap(Vec.XY(lid.Transform.Position), 10);
        PutInto(slot, "WashingPowder");
        run.Frames(2);
    }

    [Fact]
    public void The_bottle_pours_once_with_the_lid_held_goes_back_to_the_shelf_and_pours_again_when_put_in_again()
    {
        var bottle = SceneRun.Find("WashingPowder");
        PourOnce();
        run.Frames(40);
        // In mid-pour the bottle cannot be dragged and the lid is switched off, so neither can be
        // moved under the running powder.
        Assert.Equal((false, false, true), (bottle.GetComponent<Interactable>()!.isAllowToDrag, lid.Enabled, bottle.Transform.GetChild(0).GetComponent<ParticleSystem>()!.IsPlaying));
        Assert.Equal(110f, bottle.Transform.LocalEulerAngles.Z, 0.01f);

        run.Frames(100);

        // About 140 frames after it went in, the bottle is upright on its shelf and UpdateStop is
        // clear, which lets the next bottle in the slot pour.
        Assert.Equal("Shelves/ShelvesMiddle/P1/WashingPowder", bottle.Transform.Path);
        Assert.Equal((true, true, false), (bottle.GetComponent<Interactable>()!.isAllowToDrag, lid.Enabled, slot.GetComponent<WashingPowder>()!.UpdateStop));
        Assert.Equal(0f, bottle.Transform.LocalEulerAngles.Z, 0.01f);

        PutInto(slot, "WashingPowder");
        run.Frames(40);
        Assert.Equal(110f, bottle.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void With_the_shelf_full_the_bottle_waits_in_the_slot_free_to_take_and_pours_no_more()
    {
        var bottle = SceneRun.Find("WashingPowder");
        var powder = slot.GetComponent<WashingPowder>()!;
        PourOnce();
        // Another item takes the bottle's place on the shelf while it pours, so it has nowhere to
        // return to.
        PutInto(SceneRun.Find("Shelves/ShelvesMiddle/P1").Transform, "FabricSoftener");
        run.Frames(140);

        Assert.Equal(slot, bottle.Transform.Parent);
        // The bottle and lid are free again, but UpdateStop stays set while the bottle is in the
        // slot; otherwise it would start pouring over and over.
        Assert.Equal((true, true, true), (bottle.GetComponent<Interactable>()!.isAllowToDrag, lid.Enabled, powder.UpdateStop));
        run.Frames(60);
        Assert.Equal(0f, bottle.Transform.LocalEulerAngles.Z, 0.01f);

        // Taking the bottle out is what clears UpdateStop, within one frame.
        bottle.Transform.SetParent(null);
        run.Frames();
        Assert.False(powder.UpdateStop);
    }

    [Fact]
    public void The_vacuum_cleaner_hums_while_it_is_held()
    {
        var vacuum = SceneRun.Find("VacuumCleaner");
        var hum = vacuum.Transform.Find("Hum")!.GetComponent<AudioSource>()!;
        var at = run.ScreenOf(Vec.XY(vacuum.Transform.Position));

        run.Down(at);
        run.Frames(10);
        Assert.True(hum.IsPlaying);
        run.Up(at);

        // The sound must have stopped by the time the release has been handled, with no extra
        // frames given.
        Assert.False(hum.IsPlaying);
    }
}
