/*
 * Checks the two props that react to taps: SwitcherObject, which turns objects or particle effects
 * on and off, and StateChangerObject, which steps through a row of pictures or animation clips.
 * The helpers Switcher and SpriteChanger build one at the shared point At and run frames so that
 * it has started. Tests then either press on the screen through Tap or call the prop's own Tap,
 * which skips the check for a character under the finger. A switcher's touchCount is a bool that
 * is false while it is on; a changer's is a number.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Props;

namespace Game.Tests.Props;

public sealed class SwitcherAndStateChangerTests : IDisposable
{
    private readonly GameWorld world = new();
    private static readonly Vector2 At = new(3, 1);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Counts how often a clip was started, whether or not it is still playing.
    /// </summary>
    private int Played(string clip) => world.Runtime.Audio.PlayedLog.Count(c => c == clip);

    private void Tap(Vector2 at)
    {
        world.Down(at);
        world.Up(at);
    }

    /// <summary>
    /// The setup runs before the component is added, so its starting code already sees the fields
    /// the test has set.
    /// </summary>
    private SwitcherObject Switcher(Action<SwitcherObject> setup, string name = "Switch")
    {
        var o = GameWorld.Pictured(name, At, order: 5);
        var s = new SwitcherObject { tappingSound = GameWorld.Clip("click") };
        setup(s);
        o.AddComponent(s);
        world.Frames();
        return s;
    }

    [Fact]
    public void A_lamp_switch_shows_and_hides_its_objects_without_overlapping_its_click()
    {
        var light = new SceneObject("Light");
        light.SetActive(false);
        var lamp = Switcher(s => s.arrayOfToTurnOn = [light]);

        world.Down(At);
        Assert.True(light.ActiveSelf);
        // False means on: the flag tells whether the next tap will switch on.
        Assert.False(lamp.touchCount);
        // The camera is held while the finger is down and let go on release.
        Assert.True(CameraController.stop);
        world.Up(At);
        Assert.False(CameraController.stop);

        Tap(At);
        Assert.False(light.ActiveSelf);
        Assert.True(lamp.touchCount);
        // Two taps but one click: no time has passed between them, so the first click is still
        // playing and isn't started again. After a second the next tap is heard.
        Assert.Equal(1, Played("click"));

        world.Seconds(1f);
        Tap(At);
        Assert.Equal(2, Played("click"));
    }

    [Fact]
    public void A_switch_marked_as_on_starts_on_with_its_own_looping_quiet_source()
    {
        var lamp = Switcher(s => s.isAlreadyOn = true);

        // The switch was never tapped, so this state comes from isAlreadyOn alone.
        Assert.False(lamp.touchCount);
        var source = lamp.GetComponent<AudioSource>()!;
        Assert.Same(source, lamp.audioSourceObject);
        Assert.True(source.Loop);
        Assert.Equal(0.3f, source.Volume);
        // Starting as on doesn't start the sound.
        Assert.False(source.IsPlaying);
        Assert.True(lamp.GetComponent<BoxCollider2D>()!.IsTrigger);
    }

    [Fact]
    public void A_looping_effect_runs_with_its_sound_until_switched_off()
    {
        var fountain = new SceneObject("Fountain").AddComponent<ParticleSystem>();
        var tap = Switcher(s => { s.isParticleSystemBased = true; s.arrayOfParticleSystems = [fountain]; });
        var source = tap.audioSourceObject!;

        Tap(At);
        // Long enough to show that effect and sound go on by themselves after the tap.
        world.Seconds(2.5f);
        Assert.True(fountain.IsPlaying);
        Assert.True(source.IsPlaying);
        Assert.False(tap.touchCount);

        Tap(At);
        Assert.False(fountain.IsPlaying);
        Assert.False(source.IsPlaying);
        // Switching off also takes the clip out of the source, besides stopping it.
        Assert.Null(source.Clip);
        Assert.True(tap.touchCount);
    }

    [Fact]
    public void A_burst_switch_stops_its_sound_after_the_effect_and_stays_off()
    {
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        // Sets how long the sound may last: it must be silent half a second after the tap.
        sparks.Duration = 0.5f;
        var burst = Switcher(s =>
        {
            s.isParticleSystemBased = true;
            s.isParticleLoopBased = false;
            s.arrayOfParticleSystems = [sparks];
        });

        Tap(At);
        Assert.True(burst.audioSourceObject!.IsPlaying);
        world.Seconds(0.5f);
        Assert.False(burst.audioSourceObject.IsPlaying);
        // True means off. The burst goes back by itself, so the next tap fires it again with a
        // second click instead of switching it off.
        Assert.True(burst.touchCount);

        Tap(At);
        Assert.Equal(2, Played("click"));
    }

    /// <summary>
    /// The name is also the name of the first picture shown, which lets a test see that nothing has
    /// changed.
    /// </summary>
    private StateChangerObject SpriteChanger(string name = "Television")
    {
        var o = GameWorld.Pictured(name, At, order: 5);
        var changer = new StateChangerObject
        {
            isSpriteBased = true,
            arrayOfSpritesToChangeWith = [GameWorld.Picture("one"), GameWorld.Picture("two"), GameWorld.Picture("three")],
            tappingSound = GameWorld.Clip("channel", 0.1f),
        };
        o.AddComponent(changer);
        world.Frames();
        return changer;
    }

    [Fact]
    public void A_state_changer_cycles_its_pictures_and_never_counts_past_the_row()
    {
        var tv = SpriteChanger();
        var shown = new List<string>();
        // The count goes 1, 2, 3 and then starts again at 1, so five taps end at 2. The clip plays
        // for each tap although no time passes, unlike a switch's click.
        for (int i = 0; i < 5; i++)
        {
            Tap(At);
            shown.Add(tv.mySpriteRenderer!.Sprite!.Name);
        }

        Assert.Equal(["one", "two", "three", "one", "two"], shown);
        Assert.Equal(2, tv.touchCount);
        Assert.Equal(5, Played("channel"));
    }

    [Fact]
    public void A_character_under_the_finger_lets_the_tap_sound_but_changes_nothing()
    {
        var tv = SpriteChanger();
        // Order 1 draws the character behind the television's 5, and it still keeps the picture
        // from changing.
        GameWorld.Pictured("MaleChar1", At, order: 1);

        Tap(At);

        Assert.Equal(0, tv.touchCount);
        Assert.Equal("Television", tv.mySpriteRenderer!.Sprite!.Name);
        Assert.Equal(1, Played("channel"));
    }

    [Fact]
    public void A_replayed_tap_is_not_cancelled_by_a_character_under_the_finger()
    {
        var tv = SpriteChanger();
        GameWorld.Pictured("FemaleChar2", At, order: 9);
        // Puts the pointer on the television and the character, the situation in which a tap by
        // finger would change nothing.
        world.Runtime.Input.PushPointerMove(world.ScreenOf(At));

        tv.Tap();

        Assert.Equal(1, tv.touchCount);
    }

    [Fact]
    public void A_telephone_rings_each_step_and_switches_back_off_when_its_row_wraps()
    {
        var o = GameWorld.Pictured("Telephone", At, order: 5);
        var animator = o.AddComponent<Animator>();
        AnimationClip rest = new() { Name = "PhoneRest" }, ring = new() { Name = "PhoneRing" };
        animator.Clips = [rest, ring];
        var source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // AddComponent returns a more general type here, hence the casts further down.
        var switcher = o.AddComponent(new SwitcherObject { isAlreadyOn = true });
        var hangUp = o.AddComponent<TelephoneHendling>();
        var phone = (StateChangerObject)o.AddComponent(new StateChangerObject { arrayOfAnimatioinClips = [rest, ring], tappingSound = GameWorld.Clip("ring") });
        world.Frames();

        // The first tap plays clip 0, PhoneRest, and the second clip 1, PhoneRing, with the count
        // at 2.
        phone.Tap();
        phone.Tap();
        ((SwitcherObject)switcher).touchCount = false;
        Assert.Equal("PhoneRing", animator.CurrentState);

        // The row has two clips, so the third tap wraps to PhoneRest with a count of 1 and sets
        // the switch back to off.
        phone.Tap();

        Assert.Equal("PhoneRest", animator.CurrentState);
        Assert.True(((SwitcherObject)switcher).touchCount);
        Assert.Equal(1, phone.touchCount);
        // The hang-up is scheduled but hasn't run, as no time has passed since the taps.
        Assert.True(hangUp.IsInvoking(nameof(TelephoneHendling.TelephoneStop)));
        Assert.Same(source.Clip, phone.tappingSound);
    }
}
