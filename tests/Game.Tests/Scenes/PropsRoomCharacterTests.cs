/*
 * Each test brings a character out of the bar into the props room and then checks both sides of
 * its link with a prop: which transform the dragged thing hangs under, and what else changes with
 * that, such as a picture, a sound, an animation or a collider. The character paths are good only
 * while the character stands in the bar, so objects are looked up first and held by reference.
 * Where a test ends the link again, it also checks that the change is undone.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>The props that react to a character: reading, playing, bathing, lying and swimming.</summary>
public sealed class PropsRoomCharacterTests
{
    private const string Reader = "/Main Camera/CharacterBar/Stand1/MaleChar1";
    private const string Player = "/Main Camera/CharacterBar/Stand2/FemaleChar1";
    private const string Musician = "/Main Camera/CharacterBar/Stand3/MaleChar3";

    /// <summary>
    /// Reads the position at the moment of the call, so a prop moved by an earlier drag is gripped
    /// where it lies now.
    /// </summary>
    private static Vector2 At(string path) => At(PropsRoomRun.Find(path));

    private static Vector2 At(SceneObject o) => PropsRoomRun.Flat(o.Transform.Position);

    /// <summary>A part of a character, found before the character leaves the bar (and its path changes).</summary>
    private static SceneObject Part(string character, string part) =>
        PropsRoomRun.Find(character).Transform.Find(part)?.SceneObject ?? throw new InvalidOperationException(part);

    /// <summary>
    /// Follows the paper both ways. Its parent shows where it was taken up, its sprite name whether
    /// it is open or rolled, and the left arm's active flag whether the reader is holding it.
    /// </summary>
    [Fact]
    public void A_rolled_newspaper_on_the_reader_opens_and_hides_the_arms_and_closes_again_when_taken()
    {
        using var room = new PropsRoomRun();
        var arm = Part(Reader, "SpriteMeshes/LeftArm_2");
        var place = Part(Reader, "ReadingPlace");
        var paper = PropsRoomRun.Find("/Newspaper");
        room.TakeCharacterTo(Reader, new Vector2(4.5f, -3.6f));

        room.Drag(At(paper), At(place));
        // The paper hangs on the first child of the reading place, not on the place itself.
        Assert.Same(place.Transform.GetChild(0), paper.Transform.Parent);
        Assert.Equal("newspaper", paper.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        Assert.False(arm.ActiveSelf);

        // The grip is just above the paper's new position on the reader. The drop is given
        // relative to the stand's origin, and the next check shows which holder has to catch it.
        room.Drag(At(paper) + new Vector2(0, 0.1f), At("/NewspaperStand") + new Vector2(0.5f, 0.6f));
        Assert.Same(PropsRoomRun.Find("/NewspaperStand/Holder2/P").Transform, paper.Transform.Parent);
        Assert.Equal("roll newspapper", paper.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        Assert.True(arm.ActiveSelf);
        Assert.Empty(room.Errors);
    }

    /// <summary>
    /// The instrument is never dragged home here: only the player is moved back, and the violin's
    /// new parent and silence must follow from that.
    /// </summary>
    [Fact]
    public void An_instrument_sounds_on_the_music_place_and_goes_home_silent_when_the_player_leaves()
    {
        using var room = new PropsRoomRun();
        var player = PropsRoomRun.Find(Player);
        var place = Part(Player, "PlayingPlace");
        room.TakeCharacterTo(Player, new Vector2(0.6f, -3.6f));
        var music = PropsRoomRun.Get<AudioSource>("/MusicInstrument/Music");
        var notes = PropsRoomRun.Get<ParticleSystem>("/MusicInstrument/MusicNotes");
        Assert.False(music.IsPlaying);

        var violin = PropsRoomRun.Find("/MusicInstrument");
        room.Drag(At(violin), At(place));
        Assert.True(music.IsPlaying);
        Assert.True(notes.IsPlaying);
        Assert.Equal("CharacterMusicAnim", player.GetComponent<Animator>()!.CurrentState);

        // The player goes back into the bar; the instrument goes back to the shelf and falls silent.
        var grip = At(player) + new Vector2(0, 0.8f);
        // The screen point becomes a world point before the drag recentres the camera in x. The
        // drop therefore keeps this world height, but not necessarily this screen column.
        var bar = Camera.Main!.ScreenToWorldPoint(new Vector3(960, 150, 0));
        room.Drag(grip, new Vector2(bar.X, bar.Y));
        Assert.Equal("P", violin.Transform.Parent?.Name);
        // The parent between the point and the shelf is not named, so a free point on whichever
        // holder of the shelf passes.
        Assert.Equal("MusicShelf", violin.Transform.Parent?.Parent?.Parent?.Name);
        Assert.False(music.IsPlaying);
        Assert.Empty(room.Errors);
    }

    /// <summary>
    /// Covers the other kind of instrument place, where the sound source sits on the place's point
    /// and a taken guitar place switches the harp place off.
    /// </summary>
    [Fact]
    public void An_instrument_on_the_guitar_place_plays_a_tune_and_closes_the_harp_place()
    {
        using var room = new PropsRoomRun();
        var guitar = Part(Musician, "InstrumentPlaces/Guitar Area");
        var harp = Part(Musician, "InstrumentPlaces/Harp Area");
        var point = guitar.Transform.GetChild(0).SceneObject;
        var tambourine = PropsRoomRun.Find("/Tambourine");
        room.TakeCharacterTo(Musician, new Vector2(9.5f, -3.9f));

        room.Drag(At(tambourine), At(guitar));
        // A missing source gives null, which the comparison with true turns into a failure.
        Assert.True(point.GetComponent<AudioSource>()?.IsPlaying == true);
        Assert.False(harp.ActiveSelf);

        // Held by its outer edge: a tie in draw order would hand the press to the character.
        room.Drag(At(tambourine) + new Vector2(-0.26f, 0), At("/MusicShelf/Holder2"));
        room.Frames(1);
        // The source has to be gone from the point, not merely silent.
        Assert.Null(point.GetComponent<AudioSource>());
        Assert.True(harp.ActiveSelf);
    }

    /// <summary>
    /// The marker is checked before and after, so a marker that was hidden from the start would not
    /// pass.
    /// </summary>
    [Fact]
    public void The_bed_hides_its_marker_while_someone_lies_there()
    {
        using var room = new PropsRoomRun();
        var marker = PropsRoomRun.Find("/Bed/SitMarker");
        Assert.True(marker.ActiveSelf);
        var reader = PropsRoomRun.Find(Reader);
        room.TakeCharacterTo(Reader, At("/Bed/BedArea"));
        Assert.Same(PropsRoomRun.Find("/Bed/BedArea/P1").Transform, reader.Transform.Parent);
        Assert.False(marker.ActiveSelf);
    }

    /// <summary>
    /// The collider's height goes from 3.0 to 1.6 in the ring and back to 3.0 outside, while its
    /// width stays 0.56.
    /// </summary>
    [Fact]
    public void A_character_in_the_swim_ring_gets_the_small_collider_and_the_normal_one_back_outside()
    {
        using var room = new PropsRoomRun();
        var reader = PropsRoomRun.Find(Reader);
        var box = reader.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(0.56f, 3.0f), box.Size);

        room.TakeCharacterTo(Reader, At("/SwimRing/RingSeat"));
        Assert.Same(PropsRoomRun.Find("/SwimRing/RingSeat/P1").Transform, reader.Transform.Parent);
        Assert.Equal(new Vector2(0.56f, 1.6f), box.Size);

        // Both ends are measured from the character's origin: the finger goes from (0, 2.2) to
        // (2.5, 0.5), a move of 2.5 to the right and 1.7 down, which has to take the character off
        // the seat.
        room.Drag(At(reader) + new Vector2(0, 2.2f), At(reader) + new Vector2(2.5f, 0.5f));
        Assert.Equal(new Vector2(0.56f, 3.0f), box.Size);
    }

    /// <summary>
    /// The order matters: the tub accepts a bather only while the curtain is open, so the curtain
    /// is opened first, and shutting it afterwards is what locks the bather in.
    /// </summary>
    [Fact]
    public void A_bather_put_in_the_open_tub_is_kept_there_once_the_curtain_shuts()
    {
        using var room = new PropsRoomRun();
        var bather = PropsRoomRun.Get<CharacterManager>(Player);
        room.Tap("/Bath/Curtain", new Vector2(1.2f, 1.5f));
        room.TakeCharacterTo(bather.SceneObject, At("/Bath/TubInside"));
        Assert.Same(PropsRoomRun.Find("/Bath/TubInside/P1").Transform, bather.Transform.Parent);

        // The shut tap aims at the other side of the curtain, because opening it swaps which of
        // its two colliders is enabled.
        room.Tap("/Bath/Curtain", new Vector2(-1.55f, 1.5f));
        room.Frames(1);
        Assert.False(bather.isAllowToDrag);
    }
}
