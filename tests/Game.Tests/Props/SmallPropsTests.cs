/*
 * Checks four small props by changing the scene, running frames and reading the result: a bed
 * marker, a character's collider in a swim ring, an upright place and a smoking car. Places puts
 * characters onto and takes them off a place. Most of the props react during a frame, so the
 * frames between a change and its check are needed, while the car reacts to the press itself.
 */
using System.Numerics;
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class SmallPropsTests : IDisposable
{
    private readonly GameWorld world = new(withMover: false);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_bed_shows_its_marker_exactly_while_nobody_lies_on_it()
    {
        var bed = Places.Place("Bed");
        var marker = new SceneObject("SittingAreaNotAvailable");
        // Starts hidden, so the first check can pass only if the bed itself has shown it.
        marker.SetActive(false);
        bed.AddComponent(new BedSitting { SittingAreaNotAvailable = marker });
        var sleeper = new SceneObject("GirlChar");

        world.Frames();
        Assert.True(marker.ActiveSelf);
        Places.Put(sleeper, bed);
        world.Frames();
        Assert.False(marker.ActiveSelf);
        Places.TakeAway(sleeper);
        world.Frames();
        Assert.True(marker.ActiveSelf);
    }

    [Fact]
    public void A_character_in_a_swim_ring_gets_the_in_ring_collider_and_the_normal_one_when_it_leaves()
    {
        var ring = Places.Place("SwimRing");
        ring.Tag = "Ring";
        var floatie = Places.Place("Floatie");
        var character = GameWorld.Pictured("BoyChar", Vector2.Zero);
        var box = character.GetComponent<BoxCollider2D>()!;
        // The Initial pair is the normal collider and the other pair the one used in the ring:
        // here the height drops from 2 to 0.8 and the centre from 1 to 0.6.
        character.AddComponent(new CharColliderSet
        {
            InitialSize = new Vector2(1, 2), InitialSizeOffset = new Vector2(0, 1), size = new Vector2(1, 0.8f), sizeOffset = new Vector2(0, 0.6f),
        });

        Places.Put(character, ring);
        world.Frames();
        Assert.Equal((new Vector2(1, 0.8f), new Vector2(0, 0.6f)), (box.Size, box.Offset));

        // The floatie is a place too but lacks the tag "Ring", so moving there counts as leaving
        // the ring and brings the size (1, 2) back.
        Places.Put(character, floatie);
        world.Frames();
        Assert.Equal((new Vector2(1, 2), new Vector2(0, 1)), (box.Size, box.Offset));
    }

    [Fact]
    public void Whatever_stands_on_an_upright_place_is_turned_back_upright()
    {
        var place = new SceneObject("Hanger");
        place.AddComponent<ChildSetting>();
        world.Frames();

        // The coat arrives after the place has started, so its 35 degrees must be corrected while
        // the room runs and not just at the start.
        var coat = new SceneObject("Coat", place.Transform);
        coat.Transform.LocalEulerAngles = new Vector3(0, 0, 35);
        world.Frames();

        Assert.Equal(Quaternion.Identity, coat.Transform.LocalRotation);
    }

    [Fact]
    public void Tapping_the_car_puffs_smoke()
    {
        var at = new Vector2(2, -1);
        var car = GameWorld.Pictured("Car", at);
        var smoke = new SceneObject("Smoke", car.Transform).AddComponent<ParticleSystem>();
        car.AddComponent<Car>();
        world.Frames();
        // Rules out smoke that was already running before the press.
        Assert.False(smoke.IsPlaying);

        // No release follows: pressing alone must start the smoke.
        world.Down(at);

        Assert.True(smoke.IsPlaying);
    }
}
