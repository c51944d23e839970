/*
 * Checks the effects of tools in use: InteractableEventHandler turns a tool, runs its particles
 * and plays its sound through the room's shared loop source, and AeroplanePartHandler stops a
 * plane's trail when it is picked up. The constructor hangs the loop source on the world's sound
 * object, where effects find it. Tests call StartEffect and EndEffect and let time pass between
 * them, since turning takes a moment in both directions.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class ToolEffectTests : IDisposable
{
    private readonly GameWorld world = new();
    private readonly AudioSource roomLoop;
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before this object is made.
    /// </summary>
    private readonly ParticleSystem grain = new SceneObject("Grain").AddComponent<ParticleSystem>();

    public ToolEffectTests()
    {
        roomLoop = new SceneObject("loop", world.Sound.Transform).AddComponent<AudioSource>();
        // Keeps the source silent until an effect or a test starts it.
        roomLoop.PlayOnAwake = false;
        world.Sound.loopSource = roomLoop;
    }

    public void Dispose() => world.Dispose();

    private static float WorldZ(Transform t) => t.EulerAnglesWorld.Z;

    [Fact]
    public void A_tool_turns_to_its_world_angle_with_particles_and_hum_and_back_when_it_stops()
    {
        var stand = new SceneObject("Stand");
        stand.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var tool = new SceneObject("Mixer", stand.Transform);
        tool.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        var hum = GameWorld.Clip("hum", 10f);
        // The stand's 20 and the tool's 10 degrees make a world angle of 30 at the start. The
        // rotationAngle of 60 is a world angle too, so the tool ends at 60 and not at 80 or 90.
        var effect = (InteractableEventHandler)tool.AddComponent(new InteractableEventHandler { rotationAngle = 60, grainPS = grain, soundToPlay = hum });
        world.Frames();

        effect.StartEffect();
        world.Seconds(0.5f);
        Assert.Equal(60, WorldZ(tool.Transform), 2);
        Assert.True(grain.IsPlaying);
        Assert.True(roomLoop.IsPlaying);
        Assert.Same(hum, roomLoop.Clip);

        effect.EndEffect();
        world.Seconds(0.1f);
        // Halfway back: the tool must be clearly between 60 and 30 after 0.1 seconds, which a
        // sudden jump would fail, and at 30 after 0.2.
        Assert.InRange(WorldZ(tool.Transform), 30.5f, 59.5f);
        world.Seconds(0.1f);
        Assert.Equal(30, WorldZ(tool.Transform), 2);
        Assert.False(grain.IsPlaying);
        Assert.False(roomLoop.IsPlaying);
    }

    [Fact]
    public void A_tool_stopped_before_it_has_turned_ends_at_its_first_angle()
    {
        var tool = (InteractableEventHandler)new SceneObject("Mixer").AddComponent(new InteractableEventHandler { rotationAngle = 60 });
        world.Frames();

        tool.StartEffect();
        // Too short for the full turn. The way back must lead to the angle from before the effect,
        // 0, and not to the one reached when it was stopped.
        world.Seconds(0.1f);
        tool.EndEffect();
        world.Seconds(1f);

        Assert.Equal(0, WorldZ(tool.Transform), 2);
    }

    [Fact]
    public void A_tool_without_a_sound_leaves_the_rooms_loop_alone()
    {
        // The room's own hum runs before the effect, and a tool with no soundToPlay must neither
        // replace nor stop it.
        roomLoop.Clip = GameWorld.Clip("fridge hum", 10f);
        roomLoop.Play();
        var effect = (InteractableEventHandler)new SceneObject("Brush").AddComponent(new InteractableEventHandler { rotationAngle = 45 });
        world.Frames();

        effect.StartEffect();
        world.Seconds(0.5f);
        effect.EndEffect();
        world.Seconds(0.2f);

        Assert.True(roomLoop.IsPlaying);
        Assert.Equal(0, WorldZ(effect.Transform), 2);
    }

    [Fact]
    public void Picking_the_plane_up_stops_its_trail_while_its_handler_is_enabled()
    {
        var at = new Vector2(1, 1);
        var plane = GameWorld.Item("Plane", at);
        var handler = (AeroplanePartHandler)plane.SceneObject.AddComponent(new AeroplanePartHandler { grainPS = grain });
        grain.Play();
        world.Frames();

        world.Down(at);
        Assert.Same(plane.SceneObject, ItemMover.selectedItem);
        Assert.False(grain.IsPlaying);
        world.Up(at);
        // Lets the release take effect before the plane is pressed again.
        world.Frames(4);

        handler.Enabled = false;
        grain.Play();
        world.Down(at);
        // The plane can still be picked up with its handler disabled; just the trail is left
        // running.
        Assert.Same(plane.SceneObject, ItemMover.selectedItem);
        Assert.True(grain.IsPlaying);
    }
}
