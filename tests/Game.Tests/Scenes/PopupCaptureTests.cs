/*
 * Opens popups in the rooms and then presses what lies behind them: germs, loose items, the
 * camera's pan and world buttons, none of which may answer. The scan's target list is checked too,
 * so that a covered button is not offered that way either. A last test leaves a room by the back
 * key with an item in the hand and looks at the static state that outlives the scene.
 */
using System.Numerics;
using Engine;
using Game.Access;
using Game.Controls;
using Game.Minigames.GroundFloor;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>The room behind an open popup hears no press, and a room left with something in the hand keeps nothing of it.</summary>
public sealed class PopupCaptureTests
{
    private static void ToTheKitchen(SceneRun run)
    {
        var cam = Camera.Main!.Transform;
        // Clamped to the room's limits, so the camera stands where panning could have brought it.
        cam.Position = cam.Position with { X = CameraController.instance!.ClampToRoom(-17.3f) };
    }

    [Fact]
    public void Taps_on_the_open_cabinet_popup_pop_no_germ_behind_it_and_take_no_item()
    {
        using var run = new SceneRun("GroundFloor");
        run.Frames(70);
        ToTheKitchen(run);
        run.Tap(run.ScreenOf(new Vector2(-17.3f, 0.55f)));
        run.Frames(30);
        Assert.True(PlayHouseLock.IsHeld, "the spider bubble opened no game");
        // Kept to show at the end that the drag across the popup did not pan the room.
        float camX = Camera.Main!.Transform.Position.X;

        var germs = SceneObject.FindObjectsOfType<GermsDestroy>().Single().Germs;
        Assert.NotEmpty(germs);
        foreach (var germ in germs)
        {
            // Germs are tapped at their world positions, whether or not the popup's picture covers
            // that point.
            run.Tap(run.ScreenOf(Vec.XY(germ.Transform.Position)));
            run.Frames(2);
        }
        foreach (var item in SceneObject.FindObjectsOfType<Interactable>().Where(i => i.SceneObject.ActiveInHierarchy).Take(5))
        {
            run.Down(run.ScreenOf(Vec.XY(item.Transform.Position)));
            // Checked between press and release, since an item is selected only while it is held.
            Assert.Null(ItemMover.selectedItem);
            run.Up(run.ScreenOf(Vec.XY(item.Transform.Position)));
        }
        // Eight units sideways, which would move the view if the room heard it.
        run.Drag(new Vector2(camX - 4, 2), new Vector2(camX + 4, 2));

        // A germ left alone keeps its collider and carries no KillEffect; both are checked, so a
        // pop that has only begun is noticed too.
        Assert.All(germs, g => Assert.NotNull(g.GetComponent<Collider2D>()));
        Assert.All(germs, g => Assert.Null(g.GetComponent<KillEffect>()));
        Assert.Equal(camX, Camera.Main!.Transform.Position.X);
    }

    /// <summary>Every game of the house by its opener: the tap targets, and the offers that are world buttons.</summary>
    public static TheoryData<string, string> Openers()
    {
        var data = GameLeftMidwayTests.TapTargets();
        // These two open by a world button instead of a tap target, so the search behind
        // TapTargets does not supply them.
        data.Add("OutDoor", "/PoolButton/Open");
        data.Add("Bedroom", "/CleanOffer/CleanButton");
        return data;
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void No_world_button_of_the_room_is_pressed_or_offered_to_the_scan_through_an_open_popup(string room, string opener)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        GameLeftMidwayTests.Open(run, opener);
        Assert.True(PlayHouseLock.IsHeld, $"{opener} opened no game");
        run.Frames(5);

        // World-space canvases on the MiniGame layer belong to the popup and are left out; what
        // remains are the room's own buttons that are still active.
        var behind = SceneObject.FindObjectsOfType<Button>()
            .Where(b => b.IsActiveAndEnabled && b.SceneObject.GetComponentInParent<Canvas>() is { IsWorldSpace: true, SortingLayerName: not "MiniGame" })
            .ToList();
        var clicked = new List<string>();
        // The listeners are added only after the popup is open, so the press that opened it is not
        // counted.
        foreach (var b in behind) b.OnClick.AddListener(() => clicked.Add(b.SceneObject.Transform.Path));
        var view = Camera.Main!.ViewBounds;
        foreach (var b in behind)
        {
            var at = Vec.XY(b.Transform.Position);
            // A button outside the view has no point on the screen to tap. It still counts in the
            // scan check below.
            if (at.X < view.Min.X || at.X > view.Max.X || at.Y < view.Min.Y || at.Y > view.Max.Y) continue;
            run.Tap(run.ScreenOf(at));
            run.Frames(2);
        }

        Assert.Empty(clicked);
        // Guards the result above: had a tap closed the popup, later taps would no longer have
        // been made through it.
        Assert.True(PlayHouseLock.IsHeld, "the popup stayed open");
        var targets = new List<ScanTarget>();
        new TargetFinder().FreePlay(targets);
        Assert.DoesNotContain(targets, t => behind.Any(b => b.SceneObject == t.Owner));
    }

    [Fact]
    public void The_back_key_with_an_item_in_the_hand_leaves_nothing_held_for_the_next_room()
    {
        using var run = new SceneRun("GroundFloor");
        run.Frames(70);
        float x = Camera.Main!.Transform.Position.X;
        // Takes an item that may be dragged and lies near the middle of the view, where a press
        // can reach it; characters are left out.
        var item = SceneObject.FindObjectsOfType<Interactable>()
            .First(i => i.isAllowToDrag && i.SceneObject.ActiveInHierarchy && MathF.Abs(i.Transform.Position.X - x) < 6 && i.GetComponent<CharacterManager>() == null);
        run.Down(run.ScreenOf(Vec.XY(item.Transform.Position)));
        Assert.Same(item.SceneObject, ItemMover.selectedItem);

        run.Runtime.Input.PushKey(Key.Escape, true);
        run.Frames();
        run.Runtime.Input.PushKey(Key.Escape, false);
        run.Frames(10);

        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
        // Both values are static, so loading the lobby does not reset them by itself: a leftover
        // item or a stopped camera would follow the player into the next room.
        Assert.Null(ItemMover.selectedItem);
        Assert.False(CameraController.stop);
    }
}
