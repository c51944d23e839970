/*
 * Checks how TelephoneHendling hangs up a ringing phone: two seconds after a second quick tap,
 * three seconds after Stop is set, or at once through TelephoneStop. The constructor puts the
 * animator, sound source, switch, hang-up and state changer on one object and runs frames so that
 * they have started. Hanging up stops the sound, chooses a clip by the phone's touchCount and
 * changes that count.
 */
using System.Numerics;
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class TelephoneTests : IDisposable
{
    private readonly GameWorld world = new(withMover: false);
    private readonly Animator animator;
    private readonly AudioSource source;
    private readonly TelephoneHendling hangUp;
    private readonly StateChangerObject phone;

    public TelephoneTests()
    {
        var o = GameWorld.Pictured("Telephone", new Vector2(3, 1), order: 5);
        animator = Places.Animator(o, "PhoneRinging", "PhoneIdle");
        source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        o.AddComponent<SwitcherObject>();
        hangUp = o.AddComponent<TelephoneHendling>();
        // The row copies the animator's clips, so later changes to one don't touch the other. The
        // ring lasts 20 seconds, longer than any wait here, so silence means a hang-up.
        phone = (StateChangerObject)o.AddComponent(new StateChangerObject
        {
            arrayOfAnimatioinClips = [.. animator.Clips], tappingSound = GameWorld.Clip("ring", 20f),
        });
        world.Frames();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_taps_within_two_seconds_hang_up_two_seconds_after_the_second()
    {
        phone.Tap();
        world.Seconds(1.5f);
        phone.Tap();

        // The second tap comes at 1.5 seconds, so the hang-up is due at 3.5: still ringing at 3.4,
        // silent at 3.6.
        world.Seconds(1.9f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, phone.touchCount);

        world.Seconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal("PhoneIdle", animator.CurrentState);
        Assert.Equal(0, phone.touchCount);
    }

    [Fact]
    public void Setting_stop_hangs_up_three_seconds_later_once()
    {
        // Sound and count are set by hand, so no tap can have scheduled a hang-up.
        source.Clip = phone.tappingSound;
        source.Play();
        phone.touchCount = 1;

        hangUp.Stop = true;
        world.Frames();
        // The flag is taken back within a frame, so one setting leads to one hang-up.
        Assert.False(hangUp.Stop);

        world.Seconds(2.8f);
        Assert.True(source.IsPlaying);
        world.Seconds(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, phone.touchCount);
        Assert.False(hangUp.IsInvoking(nameof(TelephoneHendling.TelephoneStop)));
    }

    /// <summary>
    /// Count 0 plays the first clip and becomes 1; count 1 plays the second and becomes 0. Count 2
    /// lies beyond the row, so the second clip is used and the count returns to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "PhoneRinging", 1)]
    [InlineData(2, 1, "PhoneIdle", 0)]
    [InlineData(2, 2, "PhoneIdle", 0)]
    [InlineData(1, 1, "Quiet", 0)] // no second clip to fall back on: the state is left alone
    public void Hanging_up_plays_the_clip_of_the_count_or_else_the_second_and_flips_the_count(int clips, int count, string state, int countAfter)
    {
        phone.arrayOfAnimatioinClips = phone.arrayOfAnimatioinClips[..clips];
        // Added to the animator but not to the phone's row, so a state of "Quiet" afterwards
        // proves that no clip was played.
        animator.Clips.Add(new AnimationClip { Name = "Quiet" });
        animator.Play("Quiet");
        phone.touchCount = count;

        hangUp.TelephoneStop();

        Assert.Equal(state, animator.CurrentState);
        Assert.Equal(countAfter, phone.touchCount);
    }
}
