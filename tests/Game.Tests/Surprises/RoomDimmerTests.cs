/*
 * Plays through content rooms with SceneRun to check the night tint: a tap on a lamp turns it on,
 * the saved room state restores it after a reload, and a second tap clears it. The last test reads
 * the sorted draw list to see what the tint covers and what stays bright above it.
 */
using Engine;
using Game.Props;
using Game.Surprises;
using Game.Tests.Scenes;

namespace Game.Tests.Surprises;

/// <summary>A room's light switched off dims the room; the room file brings the dark back.</summary>
public sealed class RoomDimmerTests
{
    /// <summary>
    /// Looked up anew on each call, because a reload replaces the dimmer and its tint; a reference
    /// from before the load would be stale.
    /// </summary>
    private static SceneObject Tint() => SceneObject.FindObjectOfType<RoomDimmer>()!.nightTint!;

    [Theory]
    [InlineData("Bedroom", "/BedLamp")]
    [InlineData("Basement", "/LightBulb")]
    public void Switching_the_light_off_dims_the_room_and_the_room_file_keeps_it_dim_until_it_is_switched_on(string room, string light)
    {
        using var run = new SceneRun(room);
        run.Frames(90);
        var tint = Tint();
        var lamp = SceneRun.Find(light);
        Assert.False(tint.ActiveSelf, "the room starts lit");

        // The tap goes to the middle of the lamp's collider, converted to screen coordinates, so
        // it passes through the same input path as a finger.
        run.Tap(run.ScreenOf(Vec.XY(lamp.GetComponent<Collider2D>()!.Bounds.Center)));
        run.Frames(2);
        Assert.True(tint.ActiveSelf);
        Assert.True(lamp.Transform.Find("On")!.SceneObject.ActiveSelf == false);
        // The state is saved explicitly before the reload, so the darkness seen afterwards comes
        // from the room file.
        StateSaverAndLoader.instance!.SaveTheState();

        run.Runtime.Scenes.LoadImmediately(room);
        run.Frames(120);
        tint = Tint();
        lamp = SceneRun.Find(light);
        Assert.True(tint.ActiveSelf, "left dark, the room is dark again");

        // Tapping the restored lamp must light the room, which shows that the lamp came back
        // switched off along with the tint.
        run.Tap(run.ScreenOf(Vec.XY(lamp.GetComponent<Collider2D>()!.Bounds.Center)));
        run.Frames(2);
        Assert.False(tint.ActiveSelf);
    }

    [Fact]
    public void The_tint_lies_over_the_room_and_its_furniture_but_under_the_lamps_glow_and_the_characters()
    {
        using var run = new SceneRun("Bedroom");
        run.Frames(90);
        var lamp = SceneRun.Find("/BedLamp");
        run.OpenTheBarAt(0);
        run.Tap(run.ScreenOf(Vec.XY(lamp.GetComponent<Collider2D>()!.Bounds.Center)));
        run.Frames(2);

        // A later index is drawn later and so lies on top: the tint must come after the background
        // and wardrobe but before the head and the stars.
        var drawn = run.Runtime.Rendering.Sorted();
        int tint = drawn.FindIndex(r => r.SceneObject.Name == "NightTint");
        Assert.True(tint > drawn.FindIndex(r => r.SceneObject.Name == "Background"));
        // The wardrobe's picture may sit on the object itself or on a child, so both are accepted.
        Assert.True(tint > drawn.FindIndex(r => r.SceneObject.Name == "Wardrobe" || r.Transform.Parent?.SceneObject.Name == "Wardrobe"));
        Assert.True(tint < drawn.FindIndex(r => r.SceneObject.Name == "Head"), "the characters' faces stay bright");
        Assert.True(tint < drawn.FindIndex(r => r.Transform.Parent?.SceneObject.Name == "SurpriseLampStars"), "the stars shine");
    }
}
