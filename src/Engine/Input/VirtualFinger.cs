using System.Numerics;

namespace Engine;

/// <summary>
/// A finger driven by the program: presses, moves and lifts queued in the game's screen frame and
/// fed one per frame as finger 0, the mouse's finger.
/// </summary>
public sealed class VirtualFinger : IInputSource
{
    private enum Phase { Down, Move, Up }

    private readonly Queue<(Phase phase, Vector2 point)> steps = new();
    private readonly ScreenInfo screen;

    public VirtualFinger(ScreenInfo screen) => this.screen = screen;

    /// <summary>Whether it is pressed (or will be once its queued steps are fed).</summary>
    public bool IsDown { get; private set; }
    /// <summary>Where its last queued step puts it, in the game's screen frame.</summary>
    public Vector2 Position { get; private set; }
    /// <summary>Whether steps are still waiting to be fed.</summary>
    public bool IsBusy => steps.Count > 0;

    public void Press(Vector2 point)
    {
        if (IsDown) return;
        Enqueue(Phase.Down, point);
        IsDown = true;
    }

    /// <summary>Moves the pressed finger to a point in <paramref name="frames"/> even steps, as a hand draws a line.</summary>
    public void MoveTo(Vector2 point, int frames)
    {
        if (!IsDown) return;
        var from = Position;
        int n = Math.Max(1, frames);
        for (int i = 1; i <= n; i++) Enqueue(Phase.Move, Vector2.Lerp(from, point, (float)i / n));
    }

    /// <summary>Holds still for a number of frames (a hand resting).</summary>
    public void Hold(int frames)
    {
        for (int i = 0; i < frames && IsDown; i++) Enqueue(Phase.Move, Position);
    }

    public void Release()
    {
        if (!IsDown) return;
        Enqueue(Phase.Up, Position);
        IsDown = false;
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Hold(2);
        Release();
    }

    public void Feed(InputState input)
    {
        if (steps.Count == 0) return;
        var (phase, point) = steps.Dequeue();
        var raw = screen.FromView(point);
        switch (phase)
        {
            case Phase.Down: input.PushPointerDown(raw); break;
            case Phase.Move: input.PushPointerMove(raw); break;
            default: input.PushPointerUp(raw); break;
        }
    }

    private void Enqueue(Phase phase, Vector2 point)
    {
        steps.Enqueue((phase, point));
        Position = point;
    }
}
