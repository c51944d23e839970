using System.Numerics;
using System.Reflection;
using Engine;
using Game.Controls;
using Game.Playhouse;

namespace Game.Tests.Scenes;

/// <summary>
/// Every room-care game of the house, opened by a tap on its target, played a little at random and
/// left by the back key: the room entered again is free (no lock, no popup, the drag flags and the
/// camera as before the game) and the game opens again.
/// </summary>
public sealed class GameLeftMidwayTests
{
    public static TheoryData<string, string> TapTargets()
    {
        var data = new TheoryData<string, string>();
        foreach (var room in SceneRun.RoomNames)
        {
            using var run = new SceneRun(room);
            run.Frames(2);
            foreach (var target in TargetsOf())
                data.Add(room, target.SceneObject.Transform.Path);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TapTargets))]
    public void A_game_left_midway_by_the_back_key_leaves_the_room_free_when_it_is_entered_again(string room, string target)
    {
        using var run = new SceneRun(room);
        run.Frames(60);
        var flags = DragFlags();
        var shut = ClosedPopups();

        Open(run, target);
        Assert.True(PlayHouseLock.IsHeld, $"a tap on {target} opened no game");
        run.Frames(90);
        var rng = new Random(target.Length);
        float x = Camera.Main!.Transform.Position.X;
        for (int i = 0; i < 4; i++)
            run.Drag(new Vector2(x + rng.NextSingle() * 12 - 6, rng.NextSingle() * 8 - 4), new Vector2(x + rng.NextSingle() * 12 - 6, rng.NextSingle() * 8 - 4), rng.Next(2, 8));

        run.Runtime.Input.PushKey(Key.Escape, true);
        run.Frames();
        run.Runtime.Input.PushKey(Key.Escape, false);
        run.Frames(10);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
        run.Runtime.Scenes.LoadImmediately(room);
        run.Frames(150);

        Assert.False(PlayHouseLock.IsHeld);
        Assert.False(CameraController.instance!.stopCam);
        Assert.Equal(shut, ClosedPopups());
        Assert.Equal(flags, DragFlags());
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));

        Open(run, target);
        Assert.True(PlayHouseLock.IsHeld, $"{target} opened no game on the visit after it was left");
    }

    /// <summary>The behaviours that answer a tap on the room (outside the popups, which hang under the camera).</summary>
    private static IEnumerable<Behaviour> TargetsOf() =>
        SceneObject.FindObjectsOfType<Behaviour>()
            .Where(b => (b.GetType().Namespace ?? "").StartsWith("Game.", StringComparison.Ordinal) && !b.Transform.IsChildOf(Camera.Main!.Transform)
                && b.GetType().GetMethod("OnPointerTap", BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType == b.GetType())
            .OrderBy(b => b.SceneObject.Transform.Path, StringComparer.Ordinal);

    /// <summary>Pans the view to the target and taps it where no other item covers it (an item put down is drawn over those never moved).</summary>
    internal static void Open(SceneRun run, string target)
    {
        var found = SceneRun.Find(target);
        // An offer that is a world button is tapped on its picture.
        var at = found.GetComponent<Button>() != null ? found.Transform.Position : UncoveredPointOf(found.Transform);
        var pan = CameraController.instance!;
        var cam = Camera.Main!.Transform;
        cam.Position = new Vector3(Math.Clamp(at.X, pan.minimum_CameraX, pan.maximum_CameraX), cam.Position.Y, cam.Position.Z);
        run.Frames();
        run.Tap(run.ScreenOf(new Vector2(at.X, at.Y)));
        run.Frames();
    }

    private static Vector3 UncoveredPointOf(Transform target)
    {
        var centre = target.Position;
        if (target.GetComponent<Collider2D>() is not { } own) return centre;
        var b = own.Bounds;
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++)
            {
                var p = new Vector2(b.Min.X + b.Size.X * (0.5f + (i % 2 == 0 ? i : -i) / 18f), b.Min.Y + b.Size.Y * (0.5f + (j % 2 == 0 ? j : -j) / 18f));
                var hits = Physics2D.OverlapPointAll(p);
                if (hits.Contains(own) && hits.All(h => h == own || target.IsChildOf(h.Transform) || h.Transform.IsChildOf(target)))
                    return new Vector3(p, centre.Z);
            }
        return centre;
    }

    internal static List<string> DragFlags() =>
        SceneObject.FindObjectsOfType<Interactable>().Where(i => i.SceneObject.ActiveInHierarchy)
            .Select(i => i.SceneObject.Transform.Path + " " + i.isAllowToDrag).Order(StringComparer.Ordinal).ToList();

    internal static List<string> ClosedPopups()
    {
        var cam = Camera.Main!.Transform;
        return Enumerable.Range(0, cam.ChildCount).Select(cam.GetChild).Where(c => !c.SceneObject.ActiveSelf).Select(c => c.Path).ToList();
    }
}
