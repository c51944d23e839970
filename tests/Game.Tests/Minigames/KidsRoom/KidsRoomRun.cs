using System.Numerics;
using Engine;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.KidsRoom;

/// <summary>The kids room as it is shipped, started and settled, with a finger that taps, holds and drags in world points.</summary>
internal sealed class KidsRoomRun : IDisposable
{
    /// <summary>A tool's entry and a little more: it has arrived and its drag behaviour has had its first frame.</summary>
    public const int ToolEntryFrames = 70;

    public SceneRun Scene { get; } = new("KidsRoom");

    public KidsRoomRun(Action? beforeStart = null)
    {
        beforeStart?.Invoke();
        Scene.Frames(60);
    }

    public Game.Minigames.KidsRoom.KidsRoom Room => SceneRun.Find("KidsRoom").GetComponent<Game.Minigames.KidsRoom.KidsRoom>()!;

    public void Frames(int n = 1) => Scene.Frames(n);

    public void Tap(Vector2 world) => Scene.Tap(Scene.ScreenOf(world));
    public void Down(Vector2 world) => Scene.Down(Scene.ScreenOf(world));
    public void Move(Vector2 world) => Scene.Move(Scene.ScreenOf(world));
    public void Up(Vector2 world) => Scene.Up(Scene.ScreenOf(world));

    /// <summary>Takes whatever lies at <paramref name="from"/> and brings it to <paramref name="to"/> in a few held frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Down(from);
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    public static Vector2 At(string name) => Flat(SceneRun.Find(name).Transform.Position);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static float Alpha(string name) => SceneRun.Find(name).GetComponent<SpriteRenderer>()!.Color.a;

    public static bool IsShown(string path) => SceneObject.Find(path) is { ActiveInHierarchy: true };

    public IEnumerable<string> Errors => Scene.Errors;

    public void Dispose() => Scene.Dispose();
}
