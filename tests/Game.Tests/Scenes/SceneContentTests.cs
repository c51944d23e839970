/*
 * Checks the content of the game's scenes as they are loaded, in two ways. The first tests run
 * over every scene or every room and look for broken set-up: error lines, refused items, tiny
 * items, overlaps and props that ignore a tap. The others play through named situations, such as
 * sitting, dressing or making music. Input goes mostly through the finger: world positions are
 * turned into screen points, and frames are run so that snapping and animations can finish before
 * a check. Helpers at the end of a group pick targets and centre the camera.
 */
using System.Numerics;
using Engine;

using Game.Tests.Minigames;
using Game.Controls;
using Game.Playhouse;
using Game.Props;
using Game.Shell;

namespace Game.Tests.Scenes;

public sealed class SceneContentTests
{
    public static IEnumerable<object[]> Scenes => SceneRun.All();

    /// <summary>
    /// One row per room, each holding only the name; the lobby test also reads this list as the set
    /// of rooms its doors must reach.
    /// </summary>
    public static IEnumerable<object[]> Rooms =>
        SceneRun.RoomNames.Select(r => new object[] { r });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_and_runs_without_an_error_line(string scene)
    {
        using var run = new SceneRun(scene);
        run.Frames(120);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Guards against an item that is placed in an area by the scene but could not be put back
    /// there, because the area's collider is missing from the item's own list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void An_item_that_starts_in_an_area_is_accepted_there(string scene)
    {
        using var run = new SceneRun(scene);
        run.Frames();
        var refused = new List<string>();
        foreach (var item in SceneObject.FindObjectsOfType<Interactable>())
        {
            if (item is CharacterManager) continue;
            var parent = item.Transform.Parent;
            // An item hangs either directly on an area or on one of its points, so the parent is
            // tried first and then the grandparent.
            var area = parent?.GetComponent<PlacingObjectData>() ?? parent?.Parent?.GetComponent<PlacingObjectData>();
            // Loose items have no area to check, and places that belong to a character are left
            // out.
            if (area == null || area.GetComponentInParent<CharacterManager>() != null) continue;
            // IndexOf gives a negative number when the collider is not in the list. Refusals are
            // collected, so one failure names all of them.
            if (Array.IndexOf(item.arrayOfAreasToCollideWith, area.GetComponent<Collider2D>()) < 0)
                refused.Add($"{item.SceneObject.Name} in {area.SceneObject.Name}");
        }
        Assert.Empty(refused);
    }

    /// <summary>
    /// Plays roughly 3600 frames of taps and drags and then checks that no item is stuck to the
    /// finger, lost or far outside the room.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_minute_of_random_dragging_loses_nothing_and_logs_no_error(string room)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        // The fixed seed repeats the same choices on each run, so a failure can be played again.
        var rng = new Random(7);
        var items = SceneObject.FindObjectsOfType<Interactable>().ToList();
        var points = SceneObject.FindObjectsOfType<PlacingObjectData>().SelectMany(a => a.arrayOfPoints).ToList();
        // Remembers each item's first parent, to tell later whether anything was moved at all.
        var homes = items.ToDictionary(i => i, i => i.Transform.Parent);
        // The loop has no step of its own; each branch and the rest after it add the frames they
        // use.
        for (int frame = 0; frame < 3600;)
        {
            // About one turn in ten taps the bar button, so the drags happen with the bar open as
            // well as shut.
            if (rng.Next(10) == 0)
            {
                run.Tap(SceneRun.BarButton);
                frame += 2;
            }
            else
            {
                // Three out of four drags start on an item and the rest at a random spot in view.
                // Half of them aim at a placing point.
                var from = rng.Next(4) < 3 ? Flat(items[rng.Next(items.Count)].Transform.Position) : ViewPoint(rng);
                var to = rng.Next(2) == 0 ? Flat(points[rng.Next(points.Count)].Position) : ViewPoint(rng);
                int steps = rng.Next(3, 20);
                run.Down(run.ScreenOf(from));
                // The finger moves in equal steps: with four steps it is at 0.25, 0.5, 0.75 and 1
                // of the way, so it has reached the goal before it lifts.
                for (int i = 1; i <= steps; i++) run.Move(run.ScreenOf(Vector2.Lerp(from, to, i / (float)steps)));
                run.Up(run.ScreenOf(to));
                // Counts the moves plus one frame each for the press and the release.
                frame += steps + 2;
            }
            // Next leaves out its upper bound, so the pause is 5 to 39 frames. Short ones start a
            // new drag before the last drop has settled.
            int rest = rng.Next(5, 40);
            run.Frames(rest);
            frame += rest;
        }
        run.Frames(120);

        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
        Assert.Null(ItemMover.selectedItem);
        // Without at least one item under a new parent, the whole run could pass by having touched
        // nothing.
        Assert.Contains(items, i => i.Transform.Parent != homes[i]);
        foreach (var item in items)
        {
            var p = item.Transform.Position;
            // A position that is not a number, or is far off, is how an item lost by a bad drop
            // would show.
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && MathF.Abs(p.X) < 40 && MathF.Abs(p.Y) < 20,
                $"{item.SceneObject.Name} ended at {p}");
        }
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_item_is_large_enough_for_a_small_finger(string room)
    {
        using var run = new SceneRun(room);
        run.Frames();
        // Items still held by a generator are added by hand, because they can be inactive and
        // would be missed by the search. One that turns up twice does no harm here.
        var stocks = SceneObject.FindObjectsOfType<ObjectGenerator>().SelectMany(g => g.arrayOfObjectsHolding).Select(o => o.GetComponent<Interactable>()!);
        // The longer side decides: 0.5 x 0.1 passes, while 0.39 x 0.39 is reported.
        var tiny = SceneObject.FindObjectsOfType<Interactable>().Concat(stocks)
            .Where(i => i is not CharacterManager)
            .Select(i => (i.SceneObject.Name, Size: i.GetComponent<SpriteRenderer>()!.Bounds.Size))
            .Where(i => MathF.Max(i.Size.X, i.Size.Y) < 0.4f)
            .Select(i => $"{i.Name} {i.Size.X:0.00} x {i.Size.Y:0.00}").ToList();
        Assert.True(tiny.Count == 0, string.Join(", ", tiny));
    }

    /// <summary>
    /// Compares the picture of each loose item with the pictures of the furniture whose areas take
    /// items, and reports those that overlap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Nothing_starts_on_the_floor_inside_a_piece_of_furniture(string room)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        // Several areas can refer to one picture, so duplicates are dropped, as are areas that
        // have no picture. Places on characters are not furniture.
        var furniture = SceneObject.FindObjectsOfType<PlacingObjectData>()
            .Where(a => a.GetComponentInParent<CharacterManager>() == null)
            .Select(a => a.objectForReference_SP).OfType<SpriteRenderer>().Distinct().ToList();
        var inside = new List<string>();
        foreach (var item in SceneObject.FindObjectsOfType<Interactable>())
        {
            // An item with a parent is meant to be on or in something, so only active items at the
            // scene root are compared.
            if (item is CharacterManager || item.Transform.Parent != null || !item.SceneObject.ActiveInHierarchy) continue;
            var b = item.GetComponent<SpriteRenderer>()!.Bounds;
            foreach (var f in furniture)
            {
                var fb = f.Bounds;
                // The boxes must overlap on both axes, and touching edges do not count: an item
                // reaching from x 1 to 2 is clear of furniture that begins at 2.
                if (b.Min.X < fb.Max.X && b.Max.X > fb.Min.X && b.Min.Y < fb.Max.Y && b.Max.Y > fb.Min.Y)
                    inside.Add($"{item.SceneObject.Name} in {f.SceneObject.Name}");
            }
        }
        Assert.True(inside.Count == 0, string.Join(", ", inside));
    }

    /// <summary>
    /// Finds the props by their component rather than by name, so a prop added to a room is tested
    /// without a change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_lamp_tap_changing_picture_and_locker_of_a_room_answers_a_tap(string room)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        foreach (var lamp in SceneObject.FindObjectsOfType<SwitcherObject>())
        {
            // Props that open a mini-game answer a tap in another way and are left out, here and
            // among the picture changers below.
            if (MiniGameOffers.OpensAGame(lamp)) continue;
            // A room's light starts on (switched off, the room goes dim); every other lamp starts off.
            var on = lamp.Transform.Find("On")!.SceneObject;
            // The state before the tap is what counts, so the check works for lamps that start on
            // and for those that start off.
            bool wasOn = on.ActiveSelf;
            TapOn(run, lamp.GetComponent<SpriteRenderer>()!);
            Assert.True(on.ActiveSelf != wasOn, $"{lamp.SceneObject.Name} did not switch {(wasOn ? "off" : "on")}");
        }
        foreach (var changer in SceneObject.FindObjectsOfType<StateChangerObject>())
        {
            if (MiniGameOffers.OpensAGame(changer)) continue;
            // A button that is dead until its game is ready (the washing machine's) is tested with that game.
            if (changer.GetComponent<Collider2D>() is { Enabled: false }) continue;
            var picture = changer.GetComponent<SpriteRenderer>()!;
            // Compares the sprite itself before and after, so the test need not know which picture
            // comes next.
            var before = picture.Sprite;
            TapOn(run, picture);
            Assert.True(before != picture.Sprite, $"{changer.SceneObject.Name} kept its picture");
        }
        foreach (var locker in SceneObject.FindObjectsOfType<LockerObject>())
        {
            // A picture locker opens from its closed picture, a turning door from its own box.
            TapOn(run, locker.CloseStateImage ?? locker.SceneObject);
            // One tap must end in the open state, which also means that each locker has to start
            // closed.
            Assert.True(locker.CurrentState == lockerState.open, $"{locker.SceneObject.Name} did not open");
        }
    }

    /// <summary>
    /// Opens a locker, takes something out and closes it again. The drag starts over the open
    /// locker, so it must not be taken for a tap on the door.
    /// </summary>
    [Theory]
    [InlineData("PlayRoom", "Cupboard")]
    [InlineData("GroundFloor", "Fridge")]
    [InlineData("Bedroom", "Wardrobe")]
    public void An_open_locker_stays_open_while_an_item_is_taken_out_and_closes_from_its_door(string room, string name)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var locker = SceneRun.Find(name).GetComponent<LockerObject>()!;
        TapOn(run, locker.CloseStateImage!.GetComponent<SpriteRenderer>()!);
        Assert.True(locker.OpenStateImage!.ActiveSelf);

        // Looked up after the locker is open. The first item in its areas is used, and a locker
        // without one makes this throw.
        var inside = locker.arrayOfAreaUnderConsidration.SelectMany(a => a.GetComponentsInChildren<Interactable>()).First();
        var from = Flat(inside.Transform.Position);
        run.Drag(from, new Vector2(from.X + 2.5f, -3.4f));
        // No parent means the item lies loose on the floor, so it really did leave the locker.
        Assert.Null(inside.Transform.Parent);
        Assert.True(locker.OpenStateImage.ActiveSelf, "taking an item out closed the locker");

        // The open and closed pictures are separate objects, so closing has to aim at the open
        // one.
        TapOn(run, locker.OpenStateImage.GetComponent<SpriteRenderer>()!);
        Assert.True(locker.CloseStateImage.ActiveSelf, "a tap on the open door left it open");
    }

    /// <summary>
    /// Fills every point of a seat with characters and then pulls at each thing lying beside it. A
    /// press that went to a child instead would leave the thing in its place and fail.
    /// </summary>
    [Theory]
    [InlineData("OutDoor", "BenchSeat", "BenchTop")]
    [InlineData("PlayRoom", "SofaSeat", "SofaCushion")]
    [InlineData("GroundFloor", "SofaSeat", "SofaCushion")]
    [InlineData("GroundFloor", "ArmchairSeat", "ArmchairCushion")]
    [InlineData("KidsRoom", "SofaSeatLeft", "SofaCushion")]
    [InlineData("KidsRoom", "SofaSeatRight", "SofaCushion")]
    [InlineData("Washroom", "BathSeat", "BathRim")]
    public void Children_on_every_seat_leave_the_things_lying_beside_them_within_reach(string room, string seatName, string placeName)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var seat = SceneRun.Find(seatName).GetComponent<PlacingObjectData>()!;
        // A seat of furniture that is torn until mended is opened for this check.
        seat.GetComponent<BoxCollider2D>()!.Enabled = true;
        run.OpenTheBarAt(seat.Transform.Position.X);
        foreach (var point in seat.arrayOfPoints)
        {
            // Asked again for each point, since the child seated before is no longer in the bar.
            var child = run.CharactersInReach().First();
            var grip = Flat(child.Transform.Position) + new Vector2(0, 0.8f);
            run.Drag(grip, grip + Flat(point.Position) - Flat(child.Transform.Position));
            Assert.Same(point, child.Transform.Parent);
        }
        var things = SceneRun.Find(placeName).GetComponentsInChildren<Interactable>();
        // A place with nothing on it would make the loop below pass without testing anything.
        Assert.NotEmpty(things);
        foreach (var thing in things)
        {
            var from = Flat(thing.Transform.Position);
            // A short pull downwards is enough; where the thing lands does not matter, only that
            // it has left this place. Lying loose, with no area above it, passes too.
            run.Drag(from, from + new Vector2(0, -1.5f));
            Assert.True(thing.Transform.GetComponentInParent<PlacingObjectData>()?.SceneObject.Name != placeName,
                $"{thing.SceneObject.Name} is hidden behind the children");
        }
    }

    /// <summary>Taps the prop where it answers: on its enabled collider, else on its picture.</summary>
    private static void TapOn(SceneRun run, SpriteRenderer picture) => TapOn(run, picture.SceneObject);

    /// <summary>
    /// Brings the target on screen, taps it and waits 40 frames, so that a door has time to finish
    /// its turn before the caller checks it.
    /// </summary>
    private static void TapOn(SceneRun run, SceneObject target)
    {
        // A prop may have several colliders, of which only some are enabled in its present state,
        // so the first enabled one is aimed at.
        var collider = target.GetComponents<Collider2D>().FirstOrDefault(c => c.Enabled);
        var at = collider?.Bounds.Center ?? target.GetComponent<SpriteRenderer>()!.Bounds.Center;
        var pan = CameraController.instance!;
        var cam = Camera.Main!.Transform;
        // The camera stays within its own limits. With a limit of 9 and a target at 12 it stops at
        // 9, and the tap lands off the middle of the screen but still on the target.
        cam.Position = new Vector3(Math.Clamp(at.X, pan.minimum_CameraX, pan.maximum_CameraX), cam.Position.Y, cam.Position.Z);
        run.Tap(run.ScreenOf(Flat(at)));
        run.Frames(40);
    }

    /// <summary>
    /// Presses each lobby button through its click event and reads which scene it asked the loading
    /// scene for.
    /// </summary>
    [Fact]
    public void Every_door_of_the_lobby_leads_through_the_loading_scene_to_a_room_that_exists()
    {
        using var run = new SceneRun("0MainScene");
        run.Frames();
        var source = run.Runtime.Scenes.Source!;
        var doors = SceneRun.Find("Canvas").GetComponentsInChildren<Button>();
        Assert.NotEmpty(doors);
        var reached = new HashSet<string>();
        foreach (var door in doors)
        {
            // Cleared for each door, so that a name left by the door before is not read as this
            // one's.
            LoadingScene.SceneName = "";
            door.OnClick.Invoke();
            Assert.True(source.Exists(LoadingScene.SceneName), $"{door.SceneObject.Name} leads to \"{LoadingScene.SceneName}\"");
            reached.Add(LoadingScene.SceneName);
        }
        // Both lists are sorted, so order does not matter. Two doors to one room are accepted, but
        // a room without a door or a door to some other scene fails.
        Assert.Equal(Rooms.Select(r => (string)r[0]).Order(), reached.Order());
    }

    /// <summary>
    /// The way out through the door must save the room just as the back key does. An item is moved
    /// to a free point, and its name and the point's path are kept to find both again after the
    /// load.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_left_by_its_door_has_a_moved_item_back_on_its_point_when_entered_again(string room)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var (item, point) = ItemWithAFreePlace();
        run.Drag(Flat(item.Transform.Position), Flat(point.Position));
        Assert.Same(point, item.Transform.Parent);
        string name = item.SceneObject.Name, pointPath = point.Path;

        var door = SceneRun.Find("ExitDoor");
        var closed = door.Transform.Find("Closed")!.GetComponent<SpriteRenderer>()!.Bounds.Center;
        var pan = CameraController.instance!;
        var cam = Camera.Main!.Transform;
        // The door can be beyond the first view, so the camera is moved to it within its limits
        // before the press.
        cam.Position = new Vector3(Math.Clamp(closed.X, pan.minimum_CameraX, pan.maximum_CameraX), cam.Position.Y, cam.Position.Z);
        run.Down(run.ScreenOf(Flat(closed)));
        run.Up(run.ScreenOf(Flat(closed)));
        var go = door.Transform.Find("GoCanvas/Go")!.SceneObject;
        // The press on the closed door has to bring up the Go button; only that button leaves the
        // room.
        Assert.True(go.ActiveInHierarchy);
        go.GetComponent<Button>()!.OnClick.Invoke();
        run.Frames(150);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);

        run.Runtime.Scenes.LoadImmediately(room);
        run.Frames(90);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
        Assert.Equal(pointPath, SceneRun.Find(name).Transform.Parent?.Path);
    }

    /// <summary>
    /// Gives the first item that can be dragged, together with an empty point in an area that
    /// accepts it. The caller relies on the item being active and on the drop being a valid one.
    /// </summary>
    private static (Interactable, Transform) ItemWithAFreePlace()
    {
        foreach (var item in SceneObject.FindObjectsOfType<Interactable>())
        {
            // Characters and attachable items are passed over, as are items that are locked or
            // hidden just now.
            if (item is CharacterManager or AttacherObjects || !item.isAllowToDrag || !item.SceneObject.ActiveInHierarchy) continue;
            foreach (var c in item.arrayOfAreasToCollideWith)
            {
                // The list may hold empty entries, which give a null area and are skipped.
                var area = c?.GetComponent<PlacingObjectData>();
                if (area == null || !area.SceneObject.ActiveInHierarchy || area.GetComponentInParent<CharacterManager>() != null) continue;
                // A point counts as free only if nothing hangs on it and it sits directly under
                // its area.
                var free = area.arrayOfPoints.FirstOrDefault(p => p.ChildCount == 0 && p.Parent == area.Transform);
                if (free != null) return (item, free);
            }
        }
        // A room without such a pair fails loudly instead of passing untested.
        throw new InvalidOperationException("no item has a free place to go");
    }

    [Fact]
    public void In_the_play_room_a_cup_snaps_onto_the_shelf_and_a_character_from_the_bar_sits_on_the_chair()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(60);
        var cup = SceneRun.Find("Cup").Transform;
        var shelfPoint = SceneRun.Find("/Shelf/ShelfTop/P2").Transform;
        run.Drag(Flat(cup.Position), Flat(shelfPoint.Position));
        // The check is for the shelf and not for the exact point, so a snap to a neighbouring
        // point also passes.
        Assert.Equal("ShelfTop", cup.Parent?.Parent?.SceneObject.Name);

        run.Tap(SceneRun.BarButton);
        run.Frames(60);
        Assert.True(CharacterBarController.instance!.isCharacterPanelOpen);
        var father = SceneRun.Find("MaleChar1").Transform;
        var seat = SceneRun.Find("/Chair/Seat/P1").Transform;
        var grip = Flat(father.Position) + new Vector2(0, 0.8f);
        // The finger travels the distance from the father's origin to the seat, so his origin
        // lands on the point although he is held 0.8 higher.
        run.Drag(grip, grip + Flat(seat.Position) - Flat(father.Position));
        Assert.Same(seat, father.Parent);
        Assert.Equal("CharacterSitting", father.GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Drags the bar three times: a short drag it follows fully, a long one that must be cut short,
    /// and the same again, which must not move it.
    /// </summary>
    [Fact]
    public void The_open_character_bar_scrolls_with_the_finger_and_stops_at_its_end()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(60);
        run.Tap(SceneRun.BarButton);
        run.Frames(60);
        var bar = SceneRun.Find("CharacterBar").Transform;
        // A spot well to the left of the bar's centre, so that the drag takes hold of the bar and
        // not of a character.
        var gap = Flat(bar.Position) + new Vector2(-7.5f, 0);
        run.Drag(gap, gap + new Vector2(1f, 0));
        Assert.Equal(1f, bar.LocalPosition.X, 0.01f);
        run.Drag(gap + new Vector2(1f, 0), gap + new Vector2(9f, 0));
        float end = bar.LocalPosition.X;
        // Without a stop the bar would follow the finger 8 units further, from 1 to 9; an end of
        // at most 7 shows that it was held back.
        Assert.InRange(end, 1.5f, 7f);
        run.Drag(gap + new Vector2(1f, 0), gap + new Vector2(9f, 0));
        Assert.Equal(end, bar.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// Dressing is a swap: the character takes shirt 3, and the same folded object then stands for
    /// the shirt that was worn before.
    /// </summary>
    [Fact]
    public void A_shirt_dropped_on_a_character_dresses_it_and_its_old_shirt_lands_folded_beside_it_in_front()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(60);
        run.Tap(SceneRun.BarButton);
        run.Frames(60);
        var father = SceneRun.Find("MaleChar1");
        var grip = Flat(father.Transform.Position) + new Vector2(0, 0.8f);
        run.Drag(grip, new Vector2(-1f, -2.6f));
        var manager = father.GetComponent<CharacterManager>()!;
        // Read before the drop, because the swap overwrites it.
        int worn = manager.currentShirtNumber;

        var shirt = SceneRun.Find("FoldedShirt3").GetComponent<ClothAttacherObjects>()!;
        var chest = Flat(father.Transform.Position) + new Vector2(0, 1.6f);
        run.Drag(Flat(shirt.Transform.Position), chest);

        Assert.Equal(3, manager.currentShirtNumber);
        Assert.True(manager.arrayOfShirts[3].ActiveSelf);
        Assert.False(manager.arrayOfShirts[worn].ActiveSelf);
        Assert.Equal(worn, shirt.currentIndexHolding);
        Assert.Equal($"shirt_{worn}_folded", shirt.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // On the floor beside the child and nearer than its feet, so drawn in front of it.
        var feet = father.Transform.Position;
        Assert.True(shirt.Transform.Position.Y < -2.5f);
        Assert.True(shirt.Transform.Position.Y < feet.Y - 0.2f, $"the shirt at {shirt.Transform.Position} lies behind the feet at {feet}");
        Assert.True(MathF.Abs(shirt.Transform.Position.X - feet.X) > 0.6f, $"the shirt at {shirt.Transform.Position} lies under the feet at {feet}");
        // The shirt's lowest order is compared with the character's highest, so no part of the
        // child can cover any part of the shirt.
        Assert.True(shirt.GetLowesetSortingOrder() > manager.GetHighestSortingOrder());
    }

    /// <summary>
    /// Follows the drum there and back, checking three things each time: its parent, its sound and
    /// the player's animation.
    /// </summary>
    [Fact]
    public void A_character_given_the_play_room_drum_plays_it_and_stops_when_it_is_taken_away()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(60);
        run.Tap(SceneRun.BarButton);
        run.Frames(60);
        var father = SceneRun.Find("MaleChar1");
        var grip = Flat(father.Transform.Position) + new Vector2(0, 0.8f);
        run.Drag(grip, new Vector2(-1f, -2.6f));

        var drum = SceneRun.Find("MusicInstrument");
        var place = father.Transform.Find("MusicPlace/InstrumentPoint")!;
        run.Drag(Flat(drum.Transform.Position), Flat(place.Position));
        Assert.Same(place, drum.Transform.Parent);
        Assert.Equal("CharacterMusicAnim", father.GetComponent<Animator>()!.CurrentState);
        Assert.True(drum.Transform.Find("Sound")!.GetComponent<AudioSource>()!.IsPlaying);

        // The drop is on the open floor, well away from the player, so the drum ends with no
        // parent at all.
        run.Drag(Flat(drum.Transform.Position), new Vector2(3f, -3.6f));
        Assert.Null(drum.Transform.Parent);
        Assert.False(drum.Transform.Find("Sound")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("CharacterIdle", father.GetComponent<Animator>()!.CurrentState);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Picks a point up to 8 units to either side of the camera and 4.5 above or below it. With the
    /// camera at x 3, that is from -5 to 11.
    /// </summary>
    private static Vector2 ViewPoint(Random rng)
    {
        var cam = Camera.Main!.Transform.Position;
        return new Vector2(cam.X + (float)(rng.NextDouble() * 16 - 8), cam.Y + (float)(rng.NextDouble() * 9 - 4.5));
    }
}
