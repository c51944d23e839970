using System.Numerics;
using Engine;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.Bedroom;

/// <summary>
/// The bedroom scene of content/ started and settled, with the finger given in world points. The
/// camera starts at x 0, so a popup's local points are world points too.
/// </summary>
internal sealed class BedroomRun : IDisposable
{
    public SceneRun Run { get; } = new("Bedroom");

    public BedroomRun() => Run.Frames(90);

    public Game.Minigames.Bedroom.Bedroom Room => Game.Minigames.Bedroom.Bedroom.Find()!;

    public static SceneObject Find(string name) => SceneRun.Find(name);

    public static SpriteRenderer Picture(string name) => Find(name).GetComponent<SpriteRenderer>()!;

    public void Down(Vector2 world) => Run.Down(Run.ScreenOf(world));
    public void Move(Vector2 world) => Run.Move(Run.ScreenOf(world));
    public void Up(Vector2 world) => Run.Up(Run.ScreenOf(world));
    public void Tap(Vector2 world) => Run.Tap(Run.ScreenOf(world));
    public void Frames(int n) => Run.Frames(n);
    public void Seconds(float s) => Run.Frames((int)MathF.Ceiling(s * 60) + 1);

    /// <summary>Takes a tool at a point and holds it at another for this many drag steps in all.</summary>
    public void Hold(Vector2 take, Vector2 at, int steps)
    {
        Down(take);
        Move(at);
        Frames(steps - 1);
    }

    public void Dispose() => Run.Dispose();
}
