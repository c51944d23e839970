/*
 * Runs the spider cleaning of the kitchen cabinet in the real ground-floor scene, from the tap on
 * the offer to the clean shelf behind the door. The constructor starts the scene and looks up the
 * room, the popup's inside and the brush, which the tests share. Most tests call
 * OpenAndWaitForTheBrush first, then drag the brush over GroundFloorDrag.Zones with points turned
 * into screen pixels by InPopup. The spiders' state is kept in static flags of the room class,
 * which some tests set directly to skip part of the work.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scenes;
using Game.Controls;
using Game.Minigames.GroundFloor;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Minigames.GroundFloor;

/// <summary>The cabinet cleaning on the real ground-floor scene.</summary>
public sealed class CabinetCleaningTests : IDisposable
{
    private readonly SceneRun run = new("GroundFloor");
    private readonly Game.Minigames.GroundFloor.GroundFloor room;
    private readonly Transform inside;
    private readonly Transform brush;

    public CabinetCleaningTests()
    {
        run.Frames(2);
        // The scene needs its first frames before the room's component and its popup objects are
        // looked up.
        room = SceneRun.Find("/GroundFloor").GetComponent<Game.Minigames.GroundFloor.GroundFloor>()!;
        inside = room.CleaningPopup[1]!.Transform;
        brush = room.brush!.Transform;
    }

    /// <summary>
    /// Ends the scene run that the constructor started for this one test.
    /// </summary>
    public void Dispose() => run.Dispose();

    /// <summary>Screen pixels of a point in the popup's space (the popup rides on the camera).</summary>
    private Vector2 InPopup(Vector2 local) => run.ScreenOf(new Vector2(Camera.Main!.Transform.Position.X, Camera.Main.Transform.Position.Y) + local);

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    private static float Alpha(string name) => SceneRun.Find(name).GetComponent<SpriteRenderer>()!.Color.a;

    /// <summary>
    /// Opens the game as a child does and waits until the brush has arrived. The two checks are the
    /// precondition for dragging: the brush rests at BrushEntry and carries its GroundFloorDrag.
    /// </summary>
    private void OpenAndWaitForTheBrush()
    {
        run.Tap(run.ScreenOf(XY(SceneRun.Find("/CleaningOffer").Transform.Position)));
        run.Frames(170);
        Assert.Equal(Game.Minigames.GroundFloor.GroundFloor.BrushEntry, brush.LocalPosition);
        Assert.NotNull(brush.GetComponent<GroundFloorDrag>());
    }

    private static Vector2 Centre(DragZone z) => new((z.Left + z.Right) / 2, (z.Bottom + z.Top) / 2);

    /// <summary>
    /// The room tells that the title has gone by counting children: 14 with it, 13 without it. The
    /// case of 12 shows that the test is for equality, so adding or removing an object under this
    /// parent in the scene would keep the brush away.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void The_brush_enters_only_when_the_spiders_parent_holds_exactly_13_children(int children, bool enters)
    {
        // The popup is shown directly, without the tap on the offer, and the test sets the count
        // itself: 14 destroys nothing, 13 removes the text, and 12 removes the jars as well.
        Game.Minigames.Shared.Popup.Show(room.CleaningPopup);
        if (children < 14) SceneObject.DestroyImmediate(SceneRun.Find("/Main Camera/CabinetInside/Text"));
        if (children < 13) SceneObject.DestroyImmediate(SceneRun.Find("/Main Camera/CabinetInside/ShelfJars"));
        Assert.Equal(children, inside.ChildCount);
        run.Frames(70);

        Assert.Equal(enters, brush.LocalPosition == Game.Minigames.GroundFloor.GroundFloor.BrushEntry);
        Assert.Equal(enters, Game.Minigames.GroundFloor.GroundFloor.Spider1 && Game.Minigames.GroundFloor.GroundFloor.Spider5);
        // BrushM stays true for as long as the brush has yet to enter, and entering clears it.
        Assert.Equal(!enters, room.BrushM);
    }

    [Fact]
    public void A_tap_on_the_offer_locks_the_room_pops_the_title_and_brings_the_brush_with_its_arrow()
    {
        var plate = SceneRun.Find("/KitchenTableFurniture/KitchenTable/P1/Plate").GetComponent<Interactable>()!;
        run.Tap(run.ScreenOf(XY(SceneRun.Find("/CleaningOffer").Transform.Position)));

        Assert.Equal(CompletionKey.KitchenCleaning, room.OpenGame);
        Assert.True(CameraController.instance!.stopCam);
        Assert.False(plate.isAllowToDrag);
        Assert.True(inside.SceneObject.ActiveInHierarchy);
        run.Frames(170);

        // The title must be gone by now, because the brush enters only once the count of children
        // has dropped to 13.
        Assert.Null(SceneObject.Find("/Main Camera/CabinetInside/Text"));
        Assert.Equal(Game.Minigames.GroundFloor.GroundFloor.BrushEntry, brush.LocalPosition);
        var arrow = SceneRun.Find("/Main Camera/CabinetInside/Arrow").Transform.LocalPosition;
        Assert.Equal(-4.8f, arrow.X);
        // The height is checked with 0.1 of play on either side of -2.01, while the arrow's x must
        // match exactly.
        Assert.InRange(arrow.Y, -2.11f, -1.91f);
        Assert.Equal(1f, Alpha("/Main Camera/CabinetInside/Arrow"));
        Assert.NotNull(brush.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Under_the_open_popup_no_prop_of_the_room_answers_a_tap()
    {
        var tap = SceneRun.Find("/Tap").GetComponent<SwitcherObject>()!;
        var fridge = SceneRun.Find("/Fridge").GetComponent<LockerObject>()!;
        // The child looks at the kitchen: the tap and the fridge lie under the popup.
        Camera.Main!.Transform.Position = new Vector3(-16, 0, -10);
        OpenAndWaitForTheBrush();
        // Read after the popup is open, so the comparison covers nothing but the taps made below.
        bool tapWas = tap.touchCount;

        foreach (var prop in new[] { tap.Transform, fridge.Transform })
        {
            run.Tap(run.ScreenOf(XY(prop.Position)));
            run.Frames(5);
        }

        Assert.Equal(tapWas, tap.touchCount);
        Assert.Equal(lockerState.close, fridge.CurrentState);
    }

    [Fact]
    public void A_spider_fades_a_hundredth_a_held_frame_and_goes_on_the_102nd_frame_in_its_zone()
    {
        OpenAndWaitForTheBrush();
        var spider = SceneRun.Find("/Main Camera/CabinetInside/Spider1");
        run.Down(InPopup(XY(Game.Minigames.GroundFloor.GroundFloor.BrushEntry)));
        // Taking the brush swaps the hints: the arrow at the brush is parked out of the way and
        // the arrow at the spider appears.
        Assert.Equal(1f, Alpha("/Main Camera/CabinetInside/Arrow1"));
        Assert.Equal(GuideArrow.ParkX, SceneRun.Find("/Main Camera/CabinetInside/Arrow").Transform.LocalPosition.X);

        run.Move(InPopup(Centre(GroundFloorDrag.Zones[0])));
        // Move is the first held step in the zone and these are 100 more. At 0.01 a step, 101
        // steps bring the alpha from 1 to -0.01, and the spider still counts as present.
        run.Frames(100);
        Assert.Equal(-0.01f, spider.GetComponent<SpriteRenderer>()!.Color.a, 4);
        Assert.True(Game.Minigames.GroundFloor.GroundFloor.Spider1);
        Assert.True(SceneRun.Find("/Main Camera/CleaningBackdrop/BruhSound").GetComponent<AudioSource>()!.IsPlaying);

        run.Frames();
        Assert.False(Game.Minigames.GroundFloor.GroundFloor.Spider1);
        // Either state will do, as the object may be marked for destruction before it is really
        // destroyed.
        Assert.True(spider.IsDestroyed || spider.IsPendingDestroy);
        Assert.Equal(0f, Alpha("/Main Camera/CabinetInside/Arrow1"));
        // One spider fewer takes the 13 children down to 12.
        Assert.Equal(12, inside.ChildCount);
    }

    [Fact]
    public void Letting_go_with_spiders_2_and_5_left_hides_their_arrows_and_springs_the_brush_back()
    {
        OpenAndWaitForTheBrush();
        // Marks three spiders as done without touching their objects, so the flags alone decide
        // which arrows show and which zones can be worked.
        Game.Minigames.GroundFloor.GroundFloor.Spider1 = Game.Minigames.GroundFloor.GroundFloor.Spider3 = Game.Minigames.GroundFloor.GroundFloor.Spider4 = false;
        run.Down(InPopup(XY(Game.Minigames.GroundFloor.GroundFloor.BrushEntry)));
        Assert.Equal([0f, 1f, 0f, 0f, 1f], Enumerable.Range(1, 5).Select(i => Alpha($"/Main Camera/CabinetInside/Arrow{i}")));
        // A zone whose spider is done is not worked, even with the spider still there.
        run.Move(InPopup(Centre(GroundFloorDrag.Zones[0])));
        run.Frames(5);
        Assert.Equal(1f, Alpha("/Main Camera/CabinetInside/Spider1"));
        // The brush was taken at its centre, so the finger's point is the brush's point. At 0.05
        // left of the zone's edge nothing fades; at 0.05 inside it, Move and 9 frames make ten
        // steps and an alpha of 0.9.
        run.Move(InPopup(new Vector2(GroundFloorDrag.Zones[4].Left - 0.05f, -3.5f)));
        run.Frames(5);
        Assert.Equal(1f, Alpha("/Main Camera/CabinetInside/Spider5"));
        run.Move(InPopup(new Vector2(GroundFloorDrag.Zones[4].Left + 0.05f, -3.5f)));
        run.Frames(9);
        Assert.Equal(0.9f, Alpha("/Main Camera/CabinetInside/Spider5"), 4);

        run.Up(InPopup(new Vector2(4, -3.5f)));

        Assert.Equal([0f, 0f, 0f, 0f, 0f], Enumerable.Range(1, 5).Select(i => Alpha($"/Main Camera/CabinetInside/Arrow{i}")));
        Assert.Equal(Game.Minigames.GroundFloor.GroundFloor.BrushEntry, brush.LocalPosition);
        Assert.Equal(-4.8f, SceneRun.Find("/Main Camera/CabinetInside/Arrow").Transform.LocalPosition.X);
        // Letting go ends the drag but not the work: both spiders still have to be cleaned.
        Assert.True(Game.Minigames.GroundFloor.GroundFloor.Spider2 && Game.Minigames.GroundFloor.GroundFloor.Spider5);
    }

    /// <summary>
    /// Both ways of stopping the work are tried: lifting the finger inside the zone, and carrying
    /// the held brush out of it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scrub_is_heard_only_while_the_brush_works_a_spider(bool letGo)
    {
        OpenAndWaitForTheBrush();
        var scrub = SceneRun.Find("/Main Camera/CleaningBackdrop/BruhSound").GetComponent<AudioSource>()!;
        run.Down(InPopup(XY(Game.Minigames.GroundFloor.GroundFloor.BrushEntry)));
        run.Move(InPopup(Centre(GroundFloorDrag.Zones[0])));
        run.Frames(50);
        Assert.True(scrub.IsPlaying);

        // Between two spiders, or let go half-way through one, the brush is still.
        if (letGo) run.Up(InPopup(Centre(GroundFloorDrag.Zones[0])));
        else run.Move(InPopup(new Vector2(0, 0)));
        run.Frames(60);

        Assert.False(scrub.IsPlaying);
        // The 51 steps so far are too few to finish the spider, so the silence comes from the
        // brush resting and not from the work being done.
        Assert.True(Game.Minigames.GroundFloor.GroundFloor.Spider1);
    }

    [Fact]
    public void The_last_spider_sends_the_brush_away_a_frame_later_and_the_close_gives_the_room_back_with_a_clean_cabinet()
    {
        var plate = SceneRun.Find("/KitchenTableFurniture/KitchenTable/P1/Plate").GetComponent<Interactable>()!;
        var door = SceneRun.Find("/Cabinet").GetComponent<LockerObject>()!;
        var shelf = room.PlacingDoorObject!.GetComponent<Collider2D>()!;
        OpenAndWaitForTheBrush();
        // Leaves spider 1 as the last one. Objects and flags are both cleared, so that the room
        // sees the other four as cleaned.
        for (int i = 2; i <= 5; i++) SceneObject.DestroyImmediate(SceneRun.Find($"/Main Camera/CabinetInside/Spider{i}"));
        Game.Minigames.GroundFloor.GroundFloor.Spider2 = Game.Minigames.GroundFloor.GroundFloor.Spider3 = Game.Minigames.GroundFloor.GroundFloor.Spider4 = Game.Minigames.GroundFloor.GroundFloor.Spider5 = false;
        run.Down(InPopup(XY(Game.Minigames.GroundFloor.GroundFloor.BrushEntry)));
        run.Move(InPopup(Centre(GroundFloorDrag.Zones[0])));
        // With Move these make the 102 steps that finish the last spider. BrushBack is raised in
        // that step and used up in the next frame, which also takes the drag and the box off the
        // brush.
        run.Frames(101);
        Assert.True(room.BrushBack);
        run.Frames();
        Assert.False(room.BrushBack);
        Assert.Null(brush.GetComponent<GroundFloorDrag>());
        Assert.Null(brush.GetComponent<BoxCollider>());

        run.Frames(62);
        // The finger is still down while the popup closes and lifts only afterwards; that late
        // release must not upset the room.
        run.Up(InPopup(Centre(GroundFloorDrag.Zones[0])));

        Assert.Equal(1, Prefs.GetInt(CompletionKey.KitchenCleaning));
        Assert.Null(room.OpenGame);
        Assert.False(inside.SceneObject.ActiveSelf);
        Assert.False(room.CleaningButton!.ActiveSelf);
        Assert.False(CameraController.instance!.stopCam);
        Assert.True(plate.isAllowToDrag);
        // The cleaned shelf has become the first area that the cabinet door looks after, which is
        // why its collider follows the door from here on.
        Assert.Same(shelf, door.arrayOfAreaUnderConsidration[0]);
        // The door is shut: the clean shelf waits behind it, and opens with it.
        Assert.False(shelf.Enabled);
        run.Tap(run.ScreenOf(XY(SceneRun.Find("/Cabinet").Transform.Position)));
        run.Frames(10);
        Assert.Equal(lockerState.open, door.CurrentState);
        Assert.True(shelf.Enabled && shelf.SceneObject.ActiveInHierarchy);
        Assert.Null(SceneObject.Find("/Cabinet/Open/CabinetDirt"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_finished_cabinet_cannot_be_opened_again_in_the_same_visit()
    {
        // Only the saved key is set, with no game played, so the refusal to open has to come from
        // that key.
        CompletionKey.Complete(CompletionKey.KitchenCleaning);
        var offer = SceneRun.Find("/CleaningOffer");
        run.Tap(run.ScreenOf(XY(offer.Transform.Position)));

        Assert.Null(room.OpenGame);
        Assert.False(inside.SceneObject.ActiveInHierarchy);
        Assert.False(CameraController.instance!.stopCam);
    }

    [Fact]
    public void Entering_the_room_again_offers_the_cleaning_afresh()
    {
        CompletionKey.Complete(CompletionKey.KitchenCleaning);
        room.CleaningButton!.SetActive(false);
        // A static flag outlives the scene. Together with the finished key and the hidden button
        // it forms the leftovers that a new visit has to clear.
        Game.Minigames.GroundFloor.GroundFloor.Spider3 = true;

        run.Runtime.LoadScene("GroundFloor");
        run.Frames(2);

        // The load builds a new room, so the component is looked up again; the field still points
        // to the one from before.
        var again = SceneRun.Find("/GroundFloor").GetComponent<Game.Minigames.GroundFloor.GroundFloor>()!;
        Assert.Equal(0, Prefs.GetInt(CompletionKey.KitchenCleaning));
        Assert.True(again.CleaningButton!.ActiveSelf);
        Assert.False(again.CleaningPopup[1]!.ActiveSelf);
        Assert.True(again.BrushM);
        Assert.False(Game.Minigames.GroundFloor.GroundFloor.Spider3);
    }

    [Fact]
    public void Leaving_by_the_back_key_in_the_middle_saves_the_room_as_it_was_before_the_game()
    {
        var saver = StateSaverAndLoader.instance!;
        saver.SaveTheState();
        // Taken from the file before the game opens, while the props still have their own drag
        // flags.
        var before = RoomFile.Load(RoomFile.PathFor("GroundFloor"))!.arrayOfIsAllowToDrag;
        OpenAndWaitForTheBrush();

        run.Runtime.Input.PushKey(Key.Escape, true);
        run.Frames();

        var during = RoomFile.Load(RoomFile.PathFor("GroundFloor"))!.arrayOfIsAllowToDrag;
        // At least one prop must have been draggable. If all the flags were false, the comparison
        // would hold even if the locked state had been saved.
        Assert.Contains(true, before);
        Assert.Equal(before, during);
    }
}
