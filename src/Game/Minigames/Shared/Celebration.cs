using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// The task-done celebration: a random jingle of "Task1".."Task12" and a random burst of
/// "TaskP1".."TaskP14" at the anchor "TaskParit". The sound is drawn before the burst, so seeded runs
/// repeat; missing pieces are skipped.
/// </summary>
public static class Celebration
{
    public const string Anchor = "TaskParit";
    public const int Jingles = 12;
    public const int Bursts = 14;

    /// <summary>Celebrates at the anchor's rest place (local 0, 0, 0).</summary>
    public static void Play() => Play(null);

    /// <summary>Celebrates at a world position (where a puzzle card was placed).</summary>
    public static void PlayAt(Vector3 world) => Play((Vector3?)world);

    private static void Play(Vector3? world)
    {
        var anchor = SceneObject.Find(Anchor);
        if (anchor != null)
        {
            if (world is { } w) anchor.Transform.Position = w;
            else anchor.Transform.LocalPosition = Vector3.Zero;
        }
        int n = Rng.Range(1, Jingles + 1);
        SceneObject.Find("Task" + n)?.GetComponent<AudioSource>()?.Play();
        int m = Rng.Range(1, Bursts + 1);
        SceneObject.Find("TaskP" + m)?.GetComponent<ParticleSystem>()?.Play();
    }
}
