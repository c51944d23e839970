using Engine;

namespace Game.Gate;

/// <summary>
/// Where the parent gate takes its numbers and its time (in seconds). By default the game's seeded
/// numbers and the engine's real time, so scripted runs repeat; the window hands in the system's
/// random source and the wall clock, so no child can learn a puzzle and a lock runs on while the
/// app is closed.
/// </summary>
public sealed record GateSources(Func<int, int, int> Numbers, Func<double> Now)
{
    public static GateSources Seeded { get; } = new(static (min, max) => Rng.Range(min, max), static () => Time.RealtimeSinceStart);

    public static GateSources Current { get => Slot.Value; set => Slot.Value = value; }
    private static readonly PerRuntime<GateSources> Slot = new(static () => Seeded);
}
