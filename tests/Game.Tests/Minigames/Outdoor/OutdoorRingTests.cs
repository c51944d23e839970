/*
 * Checks how OutdoorRing reacts when its area raises the object-placed event: the ring under
 * ringObj slides to one of Positions, chosen by a digit in the ring's name. Each test builds a
 * small pool area in a bare GameWorld, runs two frames before raising the event, and reads the
 * ring's local position after the slide has had time to end.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Outdoor;

namespace Game.Tests.Minigames.Outdoor;

public sealed class OutdoorRingTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The fifth character of the name picks the place, counted from 1: '1' in Ring1Red gives
    /// Positions[0] and '2' in Ring2 gives Positions[1]. A digit outside 1 to 2, a letter or a name
    /// of only four characters leaves the ring where it was.
    /// </summary>
    [Theory]
    [InlineData("Ring1Red", -2f, 0.5f)]
    [InlineData("Ring2", 2f, 0.5f)]
    [InlineData("Ring3", 0.3f, 0.3f)]     // no third place
    [InlineData("Ring0", 0.3f, 0.3f)]
    [InlineData("RingA", 0.3f, 0.3f)]
    [InlineData("Duck", 0.3f, 0.3f)]      // too short to carry a number
    public void A_placed_ring_slides_to_the_place_its_name_gives(string name, float x, float y)
    {
        var area = GameWorld.Area("PoolWater", Vector2.Zero, new Vector2(4, 1), []);
        var ring = new SceneObject(name, area.Transform);
        // Starts away from both places, so a ring that was not moved can be told from one that
        // was.
        ring.Transform.LocalPosition = new Vector3(0.3f, 0.3f, 0);
        area.SceneObject.AddComponent(new OutdoorRing { ringObj = area.SceneObject, Positions = [new(-2, 0.5f), new(2, 0.5f)] });
        world.Frames(2);

        area.PlayObjectPlacedEvent(area.Transform);
        world.Seconds(0.6f);

        Assert.Equal(new Vector3(x, y, 0), ring.Transform.LocalPosition);
    }

    [Fact]
    public void A_placement_on_an_empty_holder_or_after_disabling_does_nothing()
    {
        var area = GameWorld.Area("PoolWater", Vector2.Zero, new Vector2(4, 1), []);
        var holder = new SceneObject("Holder");
        var rings = (OutdoorRing)area.SceneObject.AddComponent(new OutdoorRing { ringObj = holder, Positions = [new(-2, 0.5f)] });
        world.Frames(2);
        // The holder has no child yet; the event must pass without an exception.
        area.PlayObjectPlacedEvent(area.Transform);

        var ring = new SceneObject("Ring1", holder.Transform);
        // Now there is a ring with a valid name, so only the disabled component keeps it at zero.
        // Had it listened, the ring would have gone to (-2, 0.5).
        rings.Enabled = false;
        area.PlayObjectPlacedEvent(area.Transform);
        world.Seconds(0.6f);
        Assert.Equal(Vector3.Zero, ring.Transform.LocalPosition);
    }
}
