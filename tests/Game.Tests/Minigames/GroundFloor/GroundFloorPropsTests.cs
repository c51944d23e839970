/*
 * Tests the small ground-floor behaviours one at a time, in a bare world that each test fills with
 * just the objects it needs. Germs and Extinguisher build the two larger setups and return the
 * parts to watch; the duster and the fruit shelf are built inside their own tests. Input goes in
 * through the world's Down, Move and Up, and frames are then run by hand so that changes can be
 * caught in order. Where a celebration is checked, CelebrationPieces is created before the action
 * that should set it off.
 */
using System.Numerics;
using Engine;
using Game.Minigames.GroundFloor;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Tests.Minigames.Shared;

namespace Game.Tests.Minigames.GroundFloor;

/// <summary>The ground floor's small stand-alone behaviours: germs, extinguisher, duster, fruit guard.</summary>
public sealed class GroundFloorPropsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds one listed germ, and a stranger with the same tag that is left out of the list. The
    /// pop sound is not handed to GermsDestroy, yet a tap has to play the object named Insect.
    /// </summary>
    private (GermsDestroy tapper, SceneObject germ, ParticleSystem burst) Germs()
    {
        GameWorld.Floor("Floor", new Vector2(0, 2), height: 6);
        var area = new SceneObject("Germs");
        var germ = GameWorld.Pictured("GermRed", new Vector2(1, 1), parent: area.Transform);
        germ.Tag = "Germs";
        germ.AddComponent(new RandomPositions { MinX = -3, MaxX = 3, MinY = -1, MaxY = 1, speed = 1 });
        var stranger = GameWorld.Pictured("Stranger", new Vector2(-3, 1), parent: area.Transform);
        stranger.Tag = "Germs";
        var burst = (ParticleSystem)new SceneObject("KillP", area.Transform).AddComponent(new ParticleSystem { Looping = false, Burst = 5 });
        var sound = (AudioSource)new SceneObject("Insect").AddComponent(new AudioSource { PlayOnAwake = false, Clip = GameWorld.Clip("pop", 0.3f) });
        // The two lists run in parallel: the colour at an index belongs to the germ at the same
        // index.
        var tapper = (GermsDestroy)new SceneObject("GermsTapper").AddComponent(new GermsDestroy
        {
            Germs = [germ], ParticlesColor = [Color.Red], Particles = burst,
        });
        world.Frames();
        Assert.NotNull(sound);
        return (tapper, germ, burst);
    }

    [Fact]
    public void A_tapped_germ_stops_swells_and_pops_in_its_colour_where_it_was_and_only_once()
    {
        var (_, germ, burst) = Germs();
        world.Frames(30);
        // Remembered before the tap, so that any drift after it would show.
        var at = germ.Transform.Position;

        world.Down(new Vector2(at.X, at.Y));
        // Without its collider the germ can't be hit a second time, and without RandomPositions it
        // stays where it was tapped.
        Assert.Null(germ.GetComponent<Collider2D>());
        Assert.Null(germ.GetComponent<RandomPositions>());
        Assert.NotNull(germ.GetComponent<KillEffect>());
        Assert.Equal(Color.Red, burst.StartColor);
        Assert.True(SceneObject.Find("Insect")!.GetComponent<AudioSource>()!.IsPlaying);
        world.Up(new Vector2(at.X, at.Y));
        world.Seconds(0.1f);
        Assert.Equal(at, germ.Transform.Position);
        Assert.True(germ.Transform.LocalScale.X > 1);

        // About 0.25 s after the tap in all: the swelling is over, the germ is gone and the burst
        // plays at its place.
        world.Seconds(0.15f);
        Assert.True(germ.IsDestroyed);
        Assert.True(burst.IsPlaying);
        Assert.Equal(at.X, burst.Transform.Position.X, 4);
    }

    /// <summary>A second germ, blue, at (4, 3) beside the red one.</summary>
    private void AddBlueGerm(GermsDestroy tapper, SceneObject red)
    {
        var blue = GameWorld.Pictured("GermBlue", new Vector2(4, 3), parent: red.Transform.Parent);
        blue.Tag = "Germs";
        // Germ and colour are added together to keep the two lists in step.
        tapper.Germs.Add(blue);
        tapper.ParticlesColor.Add(Color.Blue);
        world.Frames();
    }

    [Fact]
    public void A_germ_pops_in_its_own_colour_even_when_another_is_tapped_while_it_swells()
    {
        var (tapper, red, burst) = Germs();
        AddBlueGerm(tapper, red);

        var at = red.Transform.Position;
        world.Down(new Vector2(at.X, at.Y));
        world.Up(new Vector2(at.X, at.Y));
        // The second tap comes while the first germ is still swelling.
        world.Down(new Vector2(4, 3));
        world.Up(new Vector2(4, 3));
        while (!red.IsDestroyed) world.Frames();
        world.Frames();

        Assert.True(burst.ParticleCount > 0);
        Assert.Equal(Color.Red, burst.StartColor);
    }

    [Fact]
    public void Only_the_last_germ_brings_the_celebration()
    {
        var celebration = new CelebrationPieces();
        var (tapper, red, _) = Germs();
        AddBlueGerm(tapper, red);

        var at = red.Transform.Position;
        world.Down(new Vector2(at.X, at.Y));
        world.Up(new Vector2(at.X, at.Y));
        Assert.False(celebration.Played, "one germ is left");

        // Gives the red germ time to pop, so that blue is the only one left. The celebration then
        // comes with the tap itself and doesn't wait for the swelling to end.
        world.Seconds(0.5f);
        world.Down(new Vector2(4, 3));
        Assert.True(celebration.Played);
    }

    [Fact]
    public void A_germ_missing_from_the_list_and_a_tap_beside_the_germs_change_nothing()
    {
        var (_, germ, burst) = Germs();
        var stranger = SceneObject.Find("Stranger")!;

        // This point hits the stranger, which has the right tag but isn't in the list; the next
        // tap hits nothing. Neither may start a KillEffect or recolour the burst.
        world.Down(new Vector2(-3, 1));
        world.Up(new Vector2(-3, 1));
        world.Down(new Vector2(-6, 3));

        Assert.NotNull(stranger.GetComponent<Collider2D>());
        Assert.Null(stranger.GetComponent<KillEffect>());
        Assert.NotNull(germ.GetComponent<RandomPositions>());
        Assert.Equal(Color.White, burst.StartColor);
    }

    [Fact]
    public void A_germ_wanders_leg_after_leg_inside_its_rectangle()
    {
        var (_, germ, _) = Germs();
        var wander = germ.GetComponent<RandomPositions>()!;
        // A set keeps each target once, so its size tells how many different legs were begun,
        // however many frames each one lasted.
        var targets = new HashSet<(float, float)>();
        for (int i = 0; i < 600; i++)
        {
            world.Frames();
            targets.Add((wander.PosX, wander.PosY));
            var p = germ.Transform.LocalPosition;
            Assert.InRange(p.X, -3.001f, 3.001f);
        }
        Assert.True(targets.Count > 2, "it keeps picking new targets");
        Assert.All(targets, t => Assert.InRange(t.Item2, -1f, 1f));
    }

    /// <summary>
    /// Builds an extinguisher with silent, looping foam sound. The fire is optional, and without it
    /// both the component's Fire and the returned renderer are null.
    /// </summary>
    private (FireExtinguish extinguisher, ParticleSystem foam, AudioSource sound, SpriteRenderer? fire) Extinguisher(bool withFire = false)
    {
        var o = GameWorld.Pictured("FireExtinguisher", new Vector2(0, 0), size: 2);
        var foam = (ParticleSystem)new SceneObject("Foam", o.Transform).AddComponent(new ParticleSystem());
        var sound = (AudioSource)new SceneObject("FoamSound", o.Transform).AddComponent(new AudioSource { PlayOnAwake = false, Loop = true, Clip = GameWorld.Clip("spray") });
        var fire = withFire ? GameWorld.Pictured("Fire", new Vector2(-4, 0)) : null;
        var extinguisher = (FireExtinguish)o.AddComponent(new FireExtinguish { FireP = foam.SceneObject, FireSound = sound.SceneObject, Fire = fire });
        world.Frames();
        return (extinguisher, foam, sound, fire?.GetComponent<SpriteRenderer>());
    }

    public static TheoryData<string, Vector2[]> PressesThatEndTheFoam => new()
    {
        // Each press runs over the extinguisher (at 0, 0) at some point; the last point is where it ends.
        { "begun on it, lifted on it", [new(0.2f, 0.2f), new(0.2f, 0.2f)] },
        { "begun on it, lifted beside it", [new(0.2f, 0.2f), new(3, 0)] },
        { "begun beside it, slid on, lifted on it", [new(3, 0), new(0.5f, 0), new(0.5f, 0)] },
        { "begun beside it, slid on and off, lifted beside it", [new(3, 0), new(0.5f, 0), new(3, 0), new(3, 0)] },
    };

    [Theory]
    [MemberData(nameof(PressesThatEndTheFoam))]
    public void The_foam_and_its_loop_stop_when_the_press_ends_however_it_began(string press, Vector2[] path)
    {
        var (_, foam, sound, _) = Extinguisher();
        world.Down(path[0]);
        bool ranOnIt = false;
        // The first point is the press and the last is the release, so only the points between
        // them are moves. A path of two points skips this loop, and the check after it covers that
        // case.
        for (int i = 1; i < path.Length - 1; i++)
        {
            world.Move(path[i]);
            // Collected over the whole path, because a press that slides on and off again has
            // stopped spraying by the time it is lifted.
            ranOnIt |= foam.IsPlaying && sound.IsPlaying;
        }
        ranOnIt |= foam.IsPlaying && sound.IsPlaying;
        world.Up(path[^1]);

        Assert.True(ranOnIt, $"{press}: it sprayed while the finger was on it");
        Assert.False(foam.IsPlaying || sound.IsPlaying, $"{press}: it stopped");
    }

    [Fact]
    public void The_foam_stops_as_soon_as_the_held_finger_slides_off_the_extinguisher()
    {
        var (_, foam, sound, _) = Extinguisher();
        world.Down(new Vector2(0.2f, 0.2f));
        world.Frames(3);
        Assert.True(foam.IsPlaying && sound.IsPlaying);

        // The finger is still held here, so sliding off must be enough to stop the foam and the
        // sound.
        world.Move(new Vector2(3, 0));
        Assert.False(foam.IsPlaying || sound.IsPlaying);
    }

    [Fact]
    public void Held_on_long_enough_the_fire_goes_out_the_foam_stops_the_room_celebrates_and_the_extinguisher_stops_breathing()
    {
        var celebration = new CelebrationPieces();
        var (extinguisher, foam, _, fire) = Extinguisher(withFire: true);
        var body = extinguisher.Transform;
        // Taken before the pulse is added, since the pulse changes the scale and has to bring it
        // back to exactly this value.
        var own = body.LocalScale;
        extinguisher.SceneObject.AddComponent<OfferPulse>();
        world.Frames(30);
        Assert.True(body.LocalScale.X < own.X, "it breathes while the fire burns");
        world.Down(new Vector2(0.2f, 0.2f));
        world.Frames((int)(FireExtinguish.SecondsToPutOut / 2 / GameWorld.Step));
        Assert.InRange(fire!.Color.a, 0.3f, 0.7f);
        Assert.True(fire.SceneObject.ActiveSelf);

        // Turning each half into whole frames drops a fraction, so two frames more make sure that
        // the full time has passed.
        world.Frames((int)(FireExtinguish.SecondsToPutOut / 2 / GameWorld.Step) + 2);

        Assert.False(fire.SceneObject.ActiveSelf);
        Assert.False(foam.IsPlaying);
        Assert.True(celebration.Played, "a jingle and a burst");
        world.Frames(5);
        Assert.False(foam.IsPlaying, "held on, it does not spray at a fire that is out");
        world.Frames(60);
        Assert.Equal(own, body.LocalScale);
    }

    [Theory]
    [InlineData("DustRemover", true)]
    [InlineData("Sponge", false)]
    public void Only_the_duster_fades_dust_it_rests_on_and_the_dust_loses_its_box_once_gone_celebrated(string name, bool cleans)
    {
        var celebration = new CelebrationPieces();
        var dust = GameWorld.Pictured("Dust1", Vector2.Zero);
        dust.Tag = "Dust";
        dust.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var picture = dust.GetComponent<SpriteRenderer>()!;
        var duster = GameWorld.Pictured(name, Vector2.Zero);
        duster.AddComponent<DustCleaner>();

        int fading = 0;
        // The loop ends when the dust loses its box. The limit of 260 leaves room for the 201
        // fading frames and stops the run with the sponge, which never removes the box.
        for (int i = 0; i < 260 && dust.GetComponent<BoxCollider2D>() != null; i++)
        {
            float a = picture.Color.a;
            world.Frames();
            if (picture.Color.a < a) fading++;
        }

        Assert.Equal(cleans ? 201 : 0, fading);
        Assert.Equal(cleans, dust.GetComponent<BoxCollider2D>() == null);
        Assert.Equal(cleans, celebration.Played);
    }

    [Fact]
    public void A_fruit_on_the_guarded_shelf_can_be_taken_only_while_the_upper_door_is_open_even_under_a_lock()
    {
        var shelf = new SceneObject("FridgeInside1");
        var point = new SceneObject("P1", shelf.Transform);
        var fruit = GameWorld.Item("Apple", Vector2.Zero, parent: point.Transform);
        var door = new SceneObject("Open");
        shelf.AddComponent(new FruitsAgainAlert { UpperDoorUpen = door });
        // The lock is taken before the first frame, so the guard has to set the fruit's flag over
        // it, and does so again when the door's state changes.
        PlayHouseLock.Take([], [fruit], null, null);

        world.Frames();
        Assert.True(fruit.isAllowToDrag);
        door.SetActive(false);
        world.Frames();
        Assert.False(fruit.isAllowToDrag);
    }
}
