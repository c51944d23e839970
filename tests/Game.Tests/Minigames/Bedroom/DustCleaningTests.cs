/*
 * Plays the dust cleaning in the real bedroom scene and checks how each drag step fades a spot and
 * what the last spot sets off. Both tests open the popup through OpenCleaning, take the cleaner at
 * CleanerGrip and carry it to a point given by Over. Progress is read from static flags of the
 * room class and from the dust pictures, so the numbers of drag steps have to be exact.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Bedroom;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Tests.Minigames.Bedroom;

public class DustCleaningTests
{
    private static readonly Vector2 CleanerGrip = new(-5.93f, 0.5f);
    /// <summary>Where the finger holds the cleaner's head over the middle of a spot's zone.</summary>
    private static Vector2 Over(int spot)
    {
        var z = DustSpots.Zones[spot];
        // The grip lies 1.1 above the cleaner's resting place (0.5 against -0.6). Raising the
        // finger by the same 1.1 puts the cleaner itself on the middle of the zone.
        return new Vector2((z.Left + z.Right) / 2, (z.Bottom + z.Top) / 2 + 1.1f);
    }

    private static BedroomRun OpenCleaning()
    {
        var b = new BedroomRun();
        b.Room.CleaningPopup();
        b.Seconds(1);
        return b;
    }

    [Fact]
    public void A_spot_is_done_on_the_102nd_drag_step_in_its_zone_and_keeps_its_fading_across_releases()
    {
        using var b = OpenCleaning();
        var dust = BedroomRun.Picture("Dust1");
        var cleaner = BedroomRun.Find("Cleaner");
        int sort = cleaner.GetComponent<SpriteRenderer>()!.SortingOrder;

        b.Hold(CleanerGrip, Over(0), 50);
        Assert.Equal(1, BedroomRun.Picture("Arrow0").Color.a);
        b.Up(Over(0));
        Assert.Equal(new Vector3(-5.93f, -0.6f, -7f), cleaner.Transform.LocalPosition);
        Assert.Equal(sort, cleaner.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(0, BedroomRun.Picture("Arrow0").Color.a);
        Assert.InRange(dust.Color.a, 0.49f, 0.51f);

        // A step takes 0.01 off the alpha: 50 steps left 0.5, and 51 more make 101 and an alpha of
        // -0.01. The spot still counts as dusty then; the next step ends it and sets the alpha to
        // 0.
        b.Hold(CleanerGrip, Over(0), 51);
        Assert.InRange(dust.Color.a, -0.011f, -0.009f);
        Assert.True(Game.Minigames.Bedroom.Bedroom.Brush1);
        b.Frames(1);
        Assert.False(Game.Minigames.Bedroom.Bedroom.Brush1);
        Assert.True(Game.Minigames.Bedroom.Bedroom.BrushDone1);
        Assert.Equal(0, dust.Color.a);
        Assert.True(BedroomRun.Find("Dust1").ActiveSelf);
        Assert.Equal(1, BedroomRun.Picture("Dust2").Color.a);
        Assert.True(Game.Minigames.Bedroom.Bedroom.Brush2);
    }

    [Fact]
    public void The_last_clean_spot_closes_the_game_gives_the_room_back_and_clears_its_dirt()
    {
        using var b = OpenCleaning();
        var glasses = SceneObject.FindObjectsOfType<Interactable>().First(i => i.SceneObject.Name == "Glasses");
        var room = b.Room;
        var popup = BedroomRun.Find("DustPopup");
        Assert.False(glasses.isAllowToDrag);
        b.Down(CleanerGrip);
        for (int spot = DustSpots.Count - 1; spot >= 0; spot--)
        {
            // Move is a drag step too, so 101 frames after it make 102. Spot 0 comes last and gets
            // 101 steps, which leaves the deciding one to be taken alone below.
            b.Move(Over(spot));
            b.Frames(spot == 0 ? 100 : 101);
        }
        Assert.False(Game.Minigames.Bedroom.Bedroom.BrushDoneAll);
        b.Frames(1);
        Assert.True(Game.Minigames.Bedroom.Bedroom.BrushDoneAll);
        Assert.Equal(1, Prefs.GetInt(CompletionKey.Dust));
        Assert.False(room.CleanButton!.ActiveSelf);
        Assert.Null(BedroomRun.Find("Cleaner").GetComponent<BedroomDrag>());
        Assert.True(popup.ActiveSelf);

        b.Seconds(1);
        Assert.False(popup.ActiveSelf);
        Assert.All(room.Dirt, d => Assert.False(d!.ActiveSelf));
        Assert.True(glasses.isAllowToDrag);
        Assert.False(PlayHouseLock.IsHeld);
        // Asking for the popup once the game is done in this visit must leave it closed.
        room.CleaningPopup();
        Assert.False(popup.ActiveSelf);

        // The next visit offers the cleaning again, on a dusty floor.
        b.Run.Runtime.LoadScene("Bedroom");
        b.Frames(2);
        Assert.Equal(0, Prefs.GetInt(CompletionKey.Dust));
        Assert.True(b.Room.CleanButton!.ActiveSelf);
        Assert.All(b.Room.Dirt, d => Assert.True(d!.ActiveSelf));
    }
}
