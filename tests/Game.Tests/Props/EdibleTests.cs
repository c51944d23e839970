/*
 * Plays through whole scenes to check food: characters bite it, its picture follows the bites
 * left, and the count is saved with the room or renewed by the bin and the tap. Each test starts a
 * SceneRun and lets 90 frames pass so that the room has settled, then acts by dragging or by
 * calling Bite directly. Objects are looked up by name or scene path, and have to be looked up
 * again after a scene is loaded anew.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;
using Game.Tests.Scenes;

namespace Game.Tests.Props;

/// <summary>Characters eat what they hold, bite by bite, and a bitten apple stays bitten in the room file.</summary>
public sealed class EdibleTests
{
    /// <summary>
    /// First throws when no such food exists, so a wrong name fails here and not later on a null.
    /// </summary>
    private static Edible Named(string name) => SceneObject.FindObjectsOfType<Edible>().First(e => e.Name == name);

    /// <summary>Seats a child from the bar on the chair and drags the food into its hand.</summary>
    private static void GiveToACharacter(SceneRun run, Edible food, string seatPath)
    {
        var child = SeatAChild(run, seatPath);
        // Looked up after seating, because the hand moves with the child.
        var hand = child.Transform.Find("SpriteMeshes/RightArm_2/RightArm_3/RightHand")!;
        run.Drag(Vec.XY(food.Transform.Position), Vec.XY(hand.Position));
    }

    private static CharacterManager SeatAChild(SceneRun run, string seatPath)
    {
        var seat = SceneRun.Find(seatPath).GetComponent<PlacingObjectData>()!;
        run.OpenTheBarAt(seat.Transform.Position.X);
        var child = run.CharactersInReach().First();
        // Uses the original scale, as a character standing in the bar can be shown smaller than it
        // will be on the seat.
        float height = child.GetComponent<BoxCollider2D>()!.Size.Y * child.originalScale.Y;
        // Aims the child a third of its height below the seat's point, centred on the seat.
        var feet = new Vector2(seat.GetComponent<Collider2D>()!.Bounds.Center.X, seat.arrayOfPoints[0].Position.Y - height / 3);
        var grip = Vec.XY(child.Transform.Position) + new Vector2(0, 0.3f);
        // The end point keeps the grip offset, so the child's position lands on feet. From (1, -4)
        // to feet (3, -1), the finger goes from (1, -3.7) to (3, -0.7).
        run.Drag(grip, grip + feet - Vec.XY(child.Transform.Position));
        return child;
    }

    [Fact]
    public void An_apple_in_a_hand_is_eaten_in_three_bites_each_its_own_picture_down_to_the_core()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(90);
        var apple = Named("Apple");
        var picture = apple.GetComponent<SpriteRenderer>()!;
        GiveToACharacter(run, apple, "/Chair/Seat");
        Assert.Equal("HoldPoint", apple.Transform.Parent!.Name);

        var seen = new List<string?>();
        for (int i = 0; i < 5 * 60; i++)
        {
            run.Frames();
            // Notes a picture only when it differs from the last one, so 300 frames shrink to the
            // sequence of changes and a skipped or repeated stage shows up.
            if (seen.Count == 0 || seen[^1] != picture.Sprite?.Name) seen.Add(picture.Sprite?.Name);
        }

        Assert.Equal(["apple", "apple bite 1", "apple bite 2", "apple core"], seen);
        Assert.Equal(0, apple.bitesLeft);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_banana_let_go_on_a_childs_face_loses_one_bite()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(90);
        var banana = Named("Banana");
        var child = SeatAChild(run, "/Chair/Seat");
        run.Drag(Vec.XY(banana.Transform.Position), Vec.XY(child.Transform.Find("Head")!.Position));

        // Checked with no further frames, so the bite belongs to the release itself: 3 bites
        // become 2.
        Assert.Equal(2, banana.bitesLeft);
        Assert.Equal("banana bite 1", banana.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_bitten_apple_is_saved_with_the_room_and_comes_back_bitten()
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(90);
        var apple = Named("Apple");
        apple.Bite();
        StateSaverAndLoader.instance!.SaveTheState();

        run.Runtime.Scenes.LoadImmediately("PlayRoom");
        // The stored state is put back some time after loading, so the count is read only after
        // these frames.
        run.Frames(120);

        var back = Named("Apple");
        Assert.Equal(2, back.bitesLeft);
        Assert.Equal("apple bite 1", back.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The untouched banana still has all 3, so the saved counts went back to the right food.
        Assert.Equal(3, Named("Banana").bitesLeft);
    }

    [Fact]
    public void An_eaten_apple_dropped_in_the_bin_goes_back_into_the_fruit_bowl_and_comes_out_fresh()
    {
        using var run = new SceneRun("GroundFloor");
        run.Frames(90);
        var bowl = SceneRun.Find("/FruitBowl").GetComponent<ObjectGenerator>()!;
        var apple = bowl.arrayOfObjectsHolding[0].GetComponent<Edible>()!;
        var bin = SceneRun.Find("/Bin/BinInside").Transform;
        var cam = Camera.Main!.Transform;
        // Moves the view before the first ScreenOf call, because screen positions depend on the
        // camera.
        cam.Position = new Vector3(-14, cam.Position.Y, cam.Position.Z);
        // Handed out under the finger, it is carried straight to the bin once eaten.
        run.Down(run.ScreenOf(Vec.XY(bowl.Transform.Position)));
        while (!apple.IsEaten) apple.Bite();
        // Carries the apple in steps of 30, 60 and 100 percent of the way. Each screen position is
        // worked out anew, so it stays right if the view shifts during the drag.
        foreach (var step in new[] { 0.3f, 0.6f, 1f })
            run.Move(run.ScreenOf(Vector2.Lerp(Vec.XY(bowl.Transform.Position), Vec.XY(bin.Position), step)));
        run.Up(run.ScreenOf(Vec.XY(bin.Position)));
        run.Frames(60);

        Assert.False(apple.SceneObject.ActiveSelf, "thrown away, it waits in the bowl");
        Assert.Equal(3, apple.bitesLeft);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_emptied_cup_let_go_by_the_running_tap_is_filled_again()
    {
        using var run = new SceneRun("GroundFloor");
        run.Frames(90);
        var cup = Named("Cup");
        // The cup holds a single bite, so one call empties it.
        cup.Bite();
        Assert.True(cup.IsEaten);
        Assert.Equal("cup empty", cup.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        var tap = SceneRun.Find("/Tap");
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(-10, cam.Position.Y, cam.Position.Z);
        // Opens the tap first. Tap takes a screen position, while Drag below takes points in the
        // room.
        run.Tap(run.ScreenOf(Vec.XY(tap.Transform.Position)));
        run.Frames(5);

        run.Drag(Vec.XY(cup.Transform.Position), Vec.XY(tap.Transform.Position) + new Vector2(0, -0.6f));

        Assert.Equal(1, cup.bitesLeft);
        Assert.Equal("cup", cup.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>
    /// An empty list means a file without bites: the room is restored and the bitten apple comes
    /// back with 3. A count of 99 is out of range, so the whole file is turned down and the room
    /// starts fresh.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 99 }, false)]
    public void A_room_file_without_the_bites_is_restored_with_fresh_food_and_one_with_impossible_bites_starts_fresh(int[] bites, bool restored)
    {
        using var run = new SceneRun("PlayRoom");
        run.Frames(90);
        var saver = StateSaverAndLoader.instance!;
        Named("Apple").Bite();
        saver.SaveTheState();
        var path = RoomFile.PathFor("PlayRoom");
        var data = RoomFile.Load(path)!;
        // Repeats the bad count to the length the file already has, so that only the value is
        // wrong and not the number of entries.
        if (bites.Length > 0) bites = Enumerable.Repeat(bites[0], data.arrayOfEdibleBitesLeft.Length).ToArray();
        data.arrayOfEdibleBitesLeft = bites;
        RoomFile.Save(path, data);

        run.Runtime.Scenes.LoadImmediately("PlayRoom");
        run.Frames(120);

        Assert.Equal(3, Named("Apple").bitesLeft);
        Assert.Equal(!restored, run.Runtime.Log.Lines.Any(l => l.Text.Contains("the room starts fresh", StringComparison.Ordinal)));
        Assert.Empty(run.Errors);
    }
}
