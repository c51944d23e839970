/*
 * Plays the sofa mending through taps and drags and checks what it leaves behind: the seat
 * colliders, the sofa's components, the stored completion value and where a child ends up. Mend
 * carries the stitching through, and SitOn then tries to seat a child, which works only once the
 * seat colliders are enabled. xUnit builds the class anew for each test, so each one starts in a
 * freshly settled room. Scene reloads inside a test go through the runtime, while a wholly new
 * room means disposing the run and building another.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scenes;
using Game.Minigames.KidsRoom;
using Game.Minigames.Shared;
using Game.Minigames.Stitching;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Minigames.KidsRoom;

public sealed class SofaRepairTests : IDisposable
{
    private static readonly Vector2 Sofa = new(5.8f, -2.0f);
    private static readonly Vector2 OnTheTear = new(-0.8f, 0.9f);
    private static readonly string[] Seats = ["SofaSeatLeft", "SofaSeatRight"];

    /// <summary>
    /// Not readonly, because some tests dispose it and put a new room in its place; Dispose then
    /// ends whichever run is current.
    /// </summary>
    private KidsRoomRun run = new();

    public void Dispose() => run.Dispose();

    private static bool SeatOpen(string seat) => SceneRun.Find(seat).GetComponent<BoxCollider2D>()!.Enabled;

    /// <summary>
    /// Needs a torn sofa in view. The needle's position is looked up again on each pass, and the
    /// 130 frames let one stitch play out before the needle is taken for the next.
    /// </summary>
    private void Mend()
    {
        run.Tap(Sofa);
        run.Frames(KidsRoomRun.ToolEntryFrames);
        for (int n = 1; n <= StitchTable.StitchCount; n++)
        {
            run.Drag(KidsRoomRun.At(Game.Minigames.KidsRoom.KidsRoom.NeedleName), OnTheTear);
            run.Frames(130);
        }
    }

    /// <summary>Opens the character bar and drags a child from it onto the seat's point.</summary>
    private CharacterManager SitOn(string seatName)
    {
        var seat = SceneRun.Find(seatName).GetComponent<PlacingObjectData>()!;
        var cam = Camera.Main!.Transform;
        // Puts the seat 3 units right of the view's centre, so that seat and bar are both within
        // the finger's reach.
        cam.Position = cam.Position with { X = seat.Transform.Position.X - 3 };
        // The bar's button stays in its corner: a tap on it while the bar is open would close it.
        if (!CharacterBarController.instance!.isCharacterPanelOpen)
        {
            run.Scene.Tap(SceneRun.BarButton);
            run.Frames(60);
        }
        // Only a child still in the bar and less than 7 units sideways from the camera is taken,
        // since one further off could not be touched.
        var child = SceneObject.FindObjectsOfType<CharacterManager>()
            .First(c => c.isInCharacterBar && MathF.Abs(c.Transform.Position.X - cam.Position.X) < 7f);
        var grip = KidsRoomRun.Flat(child.Transform.Position) + new Vector2(0, 0.8f);
        var point = seat.arrayOfPoints[0];
        // The finger travels by the offset from child to point, so the child's origin lands on the
        // point, not the grip. With the child at (0, 0) and the point at (3, -1), the finger goes
        // from (0, 0.8) to (3, -0.2).
        run.Drag(grip, grip + KidsRoomRun.Flat(point.Position - child.Transform.Position));
        run.Frames(60);
        return child;
    }

    [Fact]
    public void The_torn_sofa_takes_no_one_and_the_mended_sofa_takes_a_child_on_each_seat()
    {
        Assert.All(Seats, s => Assert.False(SeatOpen(s)));
        Assert.NotSame(SceneRun.Find("/Sofa/SofaSeatLeft/P1").Transform, SitOn("SofaSeatLeft").Transform.Parent);

        // The failed attempt has moved the camera and opened the bar, so the mending starts in a
        // new room.
        run.Dispose();
        run = new KidsRoomRun();
        Mend();

        Assert.Equal(1, Prefs.GetInt(CompletionKey.SofaRepair));
        Assert.False(PlayHouseLock.IsHeld);
        var sofa = SceneRun.Find("Sofa");
        Assert.Null(sofa.GetComponent<SofaButton>());
        Assert.Null(sofa.GetComponent<StateChangerObject>());
        Assert.Null(SceneObject.Find("Sofa/SofaCut"));
        foreach (var seat in Seats)
        {
            Assert.True(SeatOpen(seat));
            // On the second seat the bar is still open from the first, so SitOn skips the button.
            Assert.Same(SceneRun.Find($"/Sofa/{seat}/P1").Transform, SitOn(seat).Transform.Parent);
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_arrow_over_the_resting_needle_points_down_onto_it()
    {
        run.Tap(Sofa);
        run.Frames(KidsRoomRun.ToolEntryFrames);

        var needle = SceneRun.Find(Game.Minigames.KidsRoom.KidsRoom.NeedleName).GetComponent<SpriteRenderer>()!.Bounds;
        var arrow = SceneRun.Find("/Main Camera/SofaRepair/Arrow").GetComponent<SpriteRenderer>()!.Bounds;
        Assert.InRange(arrow.Center.X, needle.Min.X, needle.Max.X);
        // The arrow's lower edge may dip less than 0.2 into the needle's top or hover less than 1
        // above it: for a top at 1.0, between 0.8 and 2.0.
        Assert.True(arrow.Min.Y > needle.Max.Y - 0.2f && arrow.Min.Y < needle.Max.Y + 1f, $"arrow {arrow}, needle {needle}");
    }

    [Fact]
    public void A_sofa_the_scene_left_without_a_tap_target_gets_one_that_opens_the_rooms_popup()
    {
        run.Dispose();
        // The callback runs before the 60 settling frames, so the room has those frames in which
        // to supply the missing button.
        run = new KidsRoomRun(() => SceneObject.DestroyImmediate(SceneRun.Find("Sofa").GetComponent<SofaButton>()));
        Assert.NotNull(SceneRun.Find("Sofa").GetComponent<SofaButton>());

        run.Tap(Sofa);
        run.Frames(KidsRoomRun.ToolEntryFrames);
        Assert.True(KidsRoomRun.IsShown("/Main Camera/SofaRepair"));
        Assert.NotNull(SceneRun.Find("/Main Camera/SofaRepair/Needle").GetComponent<KidsroomDrag>());
    }

    [Fact]
    public void A_new_visit_closes_the_seats_and_offers_the_stitching_again()
    {
        Mend();
        run.Scene.Runtime.LoadScene("KidsRoom");
        run.Frames(60);

        Assert.All(Seats, s => Assert.False(SeatOpen(s)));
        Assert.Equal(0, Prefs.GetInt(CompletionKey.SofaRepair));
        Assert.Equal(1, run.Room.NeedleCounter);
        run.Tap(Sofa);
        Assert.True(PlayHouseLock.IsHeld);
    }

    [Fact]
    public void A_child_left_on_the_mended_sofa_stands_on_the_floor_in_front_of_the_torn_sofa_on_the_next_visit()
    {
        Mend();
        var child = SitOn("SofaSeatLeft");
        var seatX = child.Transform.Position.X;
        // Saving has to come before the reload, while the child is still seated, or the next visit
        // would have no seated child to deal with.
        StateSaverAndLoader.instance!.SaveTheState();
        run.Scene.Runtime.LoadScene("KidsRoom");
        run.Frames(120);

        // The reload builds new objects, so the child is found again by name; the old reference
        // belongs to the previous visit.
        var again = SceneRun.Find(child.Name).GetComponent<CharacterManager>()!;
        Assert.Equal(0, SceneRun.Find("/Sofa/SofaSeatLeft/P1").Transform.ChildCount);
        Assert.Null(again.Transform.Parent);
        Assert.False(again.isInCharacterBar);
        Assert.InRange(again.Transform.Position.X, seatX - 0.01f, seatX + 0.01f);
        // A small circle at the child's origin must touch a Ground collider, which shows it is
        // standing and not hanging at seat height.
        Assert.Contains(Physics2D.OverlapCircleAll(KidsRoomRun.Flat(again.Transform.Position), 0.2f), c => c.Tag == "Ground");
        Assert.Empty(run.Errors);
    }
}
