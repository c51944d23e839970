using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// The task-done celebration: a random jingle of "Task1".."Task12" and a random burst of
/// "TaskP1".."TaskP14", children of the anchor "TaskParit". The sound is drawn before the burst, so seeded
/// runs repeat; missing pieces are skipped.
/// </summary>
public static class Celebration
{
    public const string Anchor = "TaskParit";
    public const int Jingles = 12;
    public const int Bursts = 14;

    /// <summary>Celebrates at the anchor's rest place (local 0, 0, 0).</summary>
    public static void Play() => Play(Anchor, null);

    /// <summary>Celebrates at a world position (where a puzzle card was placed).</summary>
    public static void PlayAt(Vector3 world) => Play(Anchor, world);

    /// <summary>
    /// Celebrates with the pieces under another anchor: a room-level game in a room whose own celebration
    /// lies in a popup and is put away with it (the garden beside the pool).
    /// </summary>
    public static void PlayWith(string anchor) => Play(anchor, null);

    private static void Play(string anchorName, Vector3? world)
    {
        var anchor = SceneObject.Find(anchorName)?.Transform;
        if (anchor != null)
        {
            if (world is { } w) anchor.Position = w;
            else anchor.LocalPosition = Vector3.Zero;
        }
        int n = Rng.Range(1, Jingles + 1);
        anchor?.Find("Task" + n)?.SceneObject.GetComponent<AudioSource>()?.Play();
        int m = Rng.Range(1, Bursts + 1);
        anchor?.Find("TaskP" + m)?.SceneObject.GetComponent<ParticleSystem>()?.Play();
    }
}
