/*
 * Checks an instrument, the music place it is put on and the character who plays it. The
 * constructor builds the character with the place as his child, two holders, and an instrument
 * lying on the first holder, then runs one frame. The tests move the instrument with Places.Put
 * and Places.TakeAway, or drag the character, and run frames so the components can react. Results
 * show in the tune, two particle systems, the animator state, and the layers and orders used for
 * drawing.
 */
using System.Numerics;
using Engine;
using Game.Tests.Playhouse;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class MusicPlaceTests : IDisposable
{
    private static readonly Vector2 CharacterAt = new(2, 1);
    /// <summary>
    /// Field initialisers run from top to bottom, so the world is created before the scene objects
    /// in the fields below.
    /// </summary>
    private readonly GameWorld world = new();
    private readonly CharacterManager player = Characters.Make("ManChar", CharacterAt);
    private readonly Animator playerAnimator;
    private readonly SkinnedSpriteMesh body;
    private readonly SceneObject musicPlace;
    private readonly ParticleSystem placeNotes = new SceneObject("PlaceNotes").AddComponent<ParticleSystem>();
    private readonly SceneObject[] holders = [Places.Place("Stand0", at: new Vector2(-4, 1)), Places.Place("Stand1", at: new Vector2(-6, 1))];
    private readonly Interactable instrument;
    private readonly AudioSource tune;
    private readonly ParticleSystem instrumentNotes = new SceneObject("InstrumentNotes").AddComponent<ParticleSystem>();

    public MusicPlaceTests()
    {
        playerAnimator = Places.Animator(player.SceneObject, "ManIdle", "CharacterMusicAnim");
        body = Places.Body("ManBody", parent: player.Transform);
        // A child of the player, so the place and whatever lies on it travel with him when he is
        // dragged.
        musicPlace = Places.Place("MusicPlace", player.Transform, CharacterAt + new Vector2(0, 2));
        musicPlace.AddComponent(new PlacingObjectDataEventHandlerForMusic
        {
            character = player.SceneObject, AnimClipName = "ManIdle", MusicNotes = placeNotes.SceneObject, CharacterBody = body,
        });

        var music = new SceneObject("Music");
        tune = music.AddComponent<AudioSource>();
        // Keeps the source from starting by itself, so any sound heard comes from the instrument's
        // component.
        tune.PlayOnAwake = false;
        tune.Loop = true;
        tune.Clip = GameWorld.Clip("sitar", 10f);
        instrument = GameWorld.Item("MusicInstrument", Vector2.Zero, order: 7);
        instrument.SceneObject.AddComponent(new MusicalInstrument { Music = music, MusicNotes = instrumentNotes.SceneObject });
        instrument.SceneObject.AddComponent(new PlacingObjectHandling { PlacingItems = holders });
        Places.Put(instrument.SceneObject, holders[0]);
        // Set after the instrument is on its holder and before the first frame. The bar test
        // expects this same offset on the other holder.
        instrument.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        world.Frames();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// True only if both the tune and the notes run. The silent checks spell out their own
    /// condition, because negating this one would pass with only one of them stopped.
    /// </summary>
    private bool Sounding => tune.IsPlaying && instrumentNotes.IsPlaying;

    [Fact]
    public void An_instrument_sounds_only_while_it_lies_on_a_music_place()
    {
        // A place without the music handler, which shows that lying on just any place is not
        // enough.
        var table = Places.Place("Table", at: new Vector2(-2, 1));
        Assert.False(tune.IsPlaying || instrumentNotes.IsPlaying);

        Places.Put(instrument.SceneObject, table);
        world.Frames();
        Assert.False(tune.IsPlaying || instrumentNotes.IsPlaying);

        Places.Put(instrument.SceneObject, musicPlace);
        world.Frames();
        Assert.True(Sounding);
        Assert.Equal("CharacterMusicAnim", playerAnimator.CurrentState);

        world.Seconds(1f);
        Assert.True(Sounding);

        Places.TakeAway(instrument.SceneObject);
        world.Frames();
        Assert.False(tune.IsPlaying || instrumentNotes.IsPlaying);
        Assert.Equal("ManIdle", playerAnimator.CurrentState);
    }

    [Fact]
    public void Another_item_on_the_music_place_does_not_make_the_character_play()
    {
        // The cup goes on the same music place, so only the kind of item differs from the playing
        // case.
        Places.Put(GameWorld.Pictured("Cup", Vector2.Zero), musicPlace);
        world.Frames();

        Assert.Equal("ManIdle", playerAnimator.CurrentState);
    }

    [Fact]
    public void The_notes_are_drawn_just_above_the_instrument_on_its_layer_also_while_the_character_is_dragged()
    {
        Places.Put(instrument.SceneObject, musicPlace);
        world.Frames();
        // One above the instrument's order of 7.
        Assert.Equal(8, placeNotes.SortingOrder);
        Assert.Equal("Default", placeNotes.SortingLayerName);

        world.Down(CharacterAt);
        // There is no release, so the character is still held during the checks. The notes follow
        // to the drag layer and keep their order of 8.
        world.Move(CharacterAt + new Vector2(1, 0));

        Assert.Same(player.SceneObject, ItemMover.selectedItem);
        Assert.Equal("Drag_Layer", placeNotes.SortingLayerName);
        Assert.Equal(8, placeNotes.SortingOrder);
    }

    [Fact]
    public void The_instrument_goes_back_silent_to_the_last_free_holder_when_its_player_goes_into_the_bar()
    {
        Places.Put(instrument.SceneObject, musicPlace);
        world.Frames();
        // Changed on purpose, so the later check proves that the scale is set back to one.
        instrument.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var bar = Characters.Bar();
        Characters.Open(world, bar);

        // Drops the character on the opened bar. The body's layer, checked next, confirms that he
        // was taken in.
        world.Drag(CharacterAt, new Vector2(1.4f, -4));
        world.Frames();

        Assert.Equal("Character_Layer", body.SortingLayerName);
        // Both holders are free, since the instrument left the first one. The last one is chosen,
        // not the one it came from.
        Assert.Same(Places.Point(holders[1]), instrument.Transform.Parent);
        Assert.Equal(new Vector3(0, 0.3f, 0), instrument.Transform.LocalPosition);
        Assert.Equal(Vector3.One, instrument.Transform.LocalScale);
        var picture = instrument.GetComponent<SpriteRenderer>()!;
        // The order drops from 7 to 1 and the layer is the room's again, although the player has
        // gone to the bar's layer.
        Assert.Equal(("Default", 1), (picture.SortingLayerName, picture.SortingOrder));
        Assert.False(tune.IsPlaying || instrumentNotes.IsPlaying);
    }
}
