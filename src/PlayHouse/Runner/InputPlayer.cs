using System.Globalization;
using System.Numerics;
using Engine;

namespace PlayHouse.Runner;

/// <summary>
/// Pushes a script's events into the runtime's input before each frame's step. A pointer stays
/// held from its down to its up, since the input state keeps a finger down until it is released.
/// </summary>
public sealed class InputPlayer(InputScript script)
{
    private int next;

    /// <summary>Events after the last frame run; they were never applied.</summary>
    public int Remaining => script.Events.Count - next;

    public void Apply(Runtime runtime, int frame)
    {
        var events = script.Events;
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            switch (events[next])
            {
                case KeyInput k:
                    runtime.Input.PushKey(k.Key, k.Down);
                    break;
                case PointerInput p when ToScreen(runtime, p, frame) is { } screen:
                    Push(runtime.Input, p.Phase, screen);
                    break;
            }
        }
    }

    private static Vector2? ToScreen(Runtime runtime, PointerInput p, int frame)
    {
        if (!p.IsWorld) return p.Position;
        var camera = runtime.Cameras.Main;
        if (camera == null)
        {
            runtime.Log.Write(LogLevel.Warning, string.Create(CultureInfo.InvariantCulture,
                $"input script: no main camera at frame {frame}; pointer {p.Phase} at world ({p.Position.X}, {p.Position.Y}) skipped"));
            return null;
        }
        var s = camera.WorldToScreenPoint(new Vector3(p.Position, 0));
        return runtime.Screen.FromView(new Vector2(s.X, s.Y));
    }

    private static void Push(InputState input, PointerPhase phase, Vector2 screen)
    {
        switch (phase)
        {
            case PointerPhase.Down: input.PushPointerDown(screen); break;
            case PointerPhase.Move: input.PushPointerMove(screen); break;
            case PointerPhase.Up: input.PushPointerUp(screen); break;
        }
    }
}
