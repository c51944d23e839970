using System.Numerics;
using Engine;
using Game.Controls;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>
/// Every popup game of the house has a close button in the same corner, with the room's gear out of
/// its way: a game played a little and closed by it leaves the room free, and opened again it shows
/// the game as it was left, its tools ready where they were.
/// </summary>
public sealed class GameClosedHalfWayTests
{
    [Theory]
    [MemberData(nameof(GameLeftMidwayTests.TapTargets), MemberType = typeof(GameLeftMidwayTests))]
    public void A_game_closed_half_way_by_its_button_frees_the_room_and_comes_back_as_it_was(string room, string target)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var gear = Assert.Single(Assert.Single(SceneObject.FindObjectsOfType<MiniGameRoom>()).cornerControls)!;
        Assert.Equal("SettingsCanvas", gear.Name);
        var flags = GameLeftMidwayTests.DragFlags();
        var shut = GameLeftMidwayTests.ClosedPopups();

        GameLeftMidwayTests.Open(run, target);
        Assert.True(PlayHouseLock.IsHeld, $"a tap on {target} opened no game");
        Assert.False(gear.ActiveSelf, "the gear is out of the popup's way");
        run.Frames(200);   // the cabinet's title pops before its brush comes in
        var close = OpenCloseButton();
        Assert.Equal(new Vector2(CloseX, CloseY), Vec.XY(close.Transform.LocalPosition));
        var ready = ReadyTools();
        Assert.NotEmpty(ready);

        // A double tap on the close button: the second tap lands where the gear comes back, and opens nothing.
        var closeOnScreen = run.ScreenOf(Vec.XY(close.Transform.Position));
        run.Tap(closeOnScreen);
        run.Frames(5);
        run.Tap(closeOnScreen);
        run.Frames(60);
        Assert.False(gear.Transform.Find("MaskingImage")!.SceneObject.ActiveSelf, "the settings panel stayed shut");

        Assert.False(PlayHouseLock.IsHeld);
        Assert.False(CameraController.instance!.stopCam);
        Assert.True(gear.ActiveSelf);
        Assert.Equal(shut, GameLeftMidwayTests.ClosedPopups());
        Assert.Equal(flags, GameLeftMidwayTests.DragFlags());

        // The first tap may have moved an item that lay over the target (the hairbrush over the teddy):
        // the second is where nothing else can be taken.
        run.Tap(run.ScreenOf(FreePointOf(SceneRun.Find(target))));
        run.Frames();
        Assert.True(PlayHouseLock.IsHeld, $"{target} did not open again");
        Assert.Equal(ready, ReadyTools());
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    [Fact]
    public void The_bedroom_cleaning_closed_half_way_gives_back_its_offer_and_comes_back_with_its_spots_as_they_were()
    {
        using var run = new SceneRun("Bedroom");
        run.Frames(60);
        var room = Game.Minigames.Bedroom.Bedroom.Find()!;
        var offer = SceneRun.Find("/CleanOffer/CleanButton");
        room.CleaningPopup();
        run.Frames(70);
        Assert.False(offer.ActiveSelf);
        var ready = ReadyTools();
        Assert.Single(ready);

        run.Tap(run.ScreenOf(Vec.XY(OpenCloseButton().Transform.Position)));
        run.Frames(5);
        Assert.False(PlayHouseLock.IsHeld);
        Assert.True(offer.ActiveSelf, "the cleaning is offered again");

        room.CleaningPopup();
        run.Frames();
        Assert.True(PlayHouseLock.IsHeld);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(ready, ReadyTools());
    }

    // Where every popup's close button sits in the view (the top right corner, under the camera).
    private const float CloseX = 8.0f, CloseY = 4.1f;

    private static PopupCloseButton OpenCloseButton() =>
        Assert.Single(SceneObject.FindObjectsOfType<PopupCloseButton>(), b => b.SceneObject.ActiveInHierarchy);

    /// <summary>A point of the target's picture where no item but the target itself can be taken.</summary>
    private static Vector2 FreePointOf(SceneObject target)
    {
        var b = target.GetComponent<SpriteRenderer>()!.Bounds;
        for (float fy = 0.5f; fy > 0; fy -= 0.1f)
            for (float fx = 0.5f; fx > 0; fx -= 0.1f)
                foreach (var p in new[] { new Vector2(b.Min.X + fx * b.Size.X, b.Min.Y + fy * b.Size.Y), new Vector2(b.Max.X - fx * b.Size.X, b.Max.Y - fy * b.Size.Y) })
                {
                    var under = Physics2D.OverlapPointAll(p);
                    if (under.Any(c => c.SceneObject == target) && !under.Any(c => c.SceneObject != target && c.GetComponent<Interactable>() != null)) return p;
                }
        return Vec.XY(target.Transform.Position);
    }

    /// <summary>The tools that can be taken now, and where they rest.</summary>
    private static List<string> ReadyTools() =>
        SceneObject.FindObjectsOfType<ToolDrag>().Where(t => t.SceneObject.ActiveInHierarchy)
            .Select(t => $"{t.SceneObject.Transform.Path} at {t.Transform.LocalPosition}").Order(StringComparer.Ordinal).ToList();
}
