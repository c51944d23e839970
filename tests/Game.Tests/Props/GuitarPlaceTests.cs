/*
 * Checks how an instrument place reacts when an instrument becomes its child and when it is
 * removed again. Place builds the component under an area object with a given name and runs one
 * frame while it is still empty; the tests then change the instrument's parent and run frames. The
 * results are read from the audio source on the place, the active flags of the two area objects
 * and the state of the player's animator.
 */
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class GuitarPlaceTests : IDisposable
{
    private readonly GameWorld world = new(withMover: false);
    private readonly SceneObject player = new("Man");
    private readonly Animator animator;
    private readonly SceneObject guitarArea = new("GuitarAreaObject"), harpArea = new("HarpAreaObject");
    private readonly AudioClip[] tunes = [GameWorld.Clip("tune0", 10f), GameWorld.Clip("tune1", 10f)];

    /// <summary>
    /// Built in the constructor because a field initialiser cannot use another instance field, here
    /// the player.
    /// </summary>
    public GuitarPlaceTests() => animator = Places.Animator(player, "ManIdle", "ManAnimationSitar");

    public void Dispose() => world.Dispose();

    private StopGuitar Place(string areaName, params AudioClip[] music)
    {
        // The area's name is given to the parent of the place, and it is the only input that
        // differs between the theory's cases.
        var point = new SceneObject("InstrumentPoint", new SceneObject(areaName).Transform);
        var place = (StopGuitar)point.AddComponent(new StopGuitar
        {
            musicToPlay = [.. music], character = player, guitarArea = guitarArea, harpArea = harpArea, AnimClipName = "ManIdle",
        });
        world.Frames();
        return place;
    }

    /// <summary>
    /// A guitar hides the harp area and a harp hides the guitar area. The piano area hides neither
    /// and leaves the animator in ManIdle.
    /// </summary>
    [Theory]
    [InlineData("Guitar Area", true, false, "ManAnimationSitar")]
    [InlineData("Harp Area", false, true, "ManAnimationSitar")]
    [InlineData("Piano Placing Area", true, true, "ManIdle")]
    public void An_instrument_plays_a_looping_tune_until_taken_away_and_hides_the_other_place(string areaName, bool guitarShown, bool harpShown, string playing)
    {
        var place = Place(areaName, tunes);
        var instrument = new SceneObject("Guitar", place.Transform);
        world.Frames();

        var source = place.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.True(source.IsPlaying && source.Loop);
        Assert.Contains(source.Clip!, tunes);
        Assert.Equal((guitarShown, harpShown), (guitarArea.ActiveSelf, harpArea.ActiveSelf));
        Assert.Equal(playing, animator.CurrentState);

        world.Seconds(1f);
        // The same source a second later shows that further frames do not add a new one while the
        // instrument stays.
        Assert.Same(source, place.GetComponent<AudioSource>());

        // Forces the playing state in all cases, so the last check can tell a reset to ManIdle
        // from an animator left alone, as at the piano.
        animator.Play("ManAnimationSitar");
        instrument.Transform.SetParent(null);
        world.Frames(2);

        Assert.Null(place.GetComponent<AudioSource>());
        Assert.True(guitarArea.ActiveSelf && harpArea.ActiveSelf);
        Assert.Equal(areaName == "Piano Placing Area" ? "ManAnimationSitar" : "ManIdle", animator.CurrentState);
    }

    [Fact]
    public void A_place_without_tunes_stays_silent_and_still_reacts()
    {
        // No tunes are passed, so the music list is empty. The place must then add no audio source
        // but still hide and show the harp area.
        var place = Place("Guitar Area");

        var instrument = new SceneObject("Guitar", place.Transform);
        world.Frames(3);
        Assert.Null(place.GetComponent<AudioSource>());
        Assert.False(harpArea.ActiveSelf);

        instrument.Transform.SetParent(null);
        world.Frames();
        Assert.True(harpArea.ActiveSelf);
    }
}
