using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Bedroom;

/// <summary>
/// The six dust spots of the bedroom floor and their flags: a spot is workable while its
/// <c>Brush</c> flag is set and done once its <c>BrushDone</c> flag is. Each spot has its dust
/// picture "Dust1".."Dust6", its spot arrow "Arrow0".."Arrow5" and the zone the cleaner works in.
/// </summary>
public static class DustSpots
{
    public const int Count = 6;

    /// <summary>Zones in the cleaner's parent space, spot 1 first; they do not overlap.</summary>
    public static IReadOnlyList<DragZone> Zones { get; } =
    [
        new(1.71f, 3.85f, -3.45f, -1.97f),
        new(-0.8f, 1.1f, -1.99f, -0.67f),
        new(-4.27f, -2.35f, -3.72f, -2.33f),
        new(-1.88f, 0.21f, -3.99f, -2.54f),
        new(2.91f, 4.67f, -1.25f, 0.08f),
        new(-4.22f, -2.21f, -1.12f, 0.12f),
    ];

    /// <summary>Per spot: the cleaner may work on it now (the room's <c>Brush</c> flags).</summary>
    internal static bool[] Workable => WorkableSlot.Value;
    /// <summary>Per spot: it is clean (the room's <c>BrushDone</c> flags).</summary>
    internal static bool[] Done => DoneSlot.Value;
    private static readonly PerRuntime<bool[]> WorkableSlot = new(() => new bool[Count]);
    private static readonly PerRuntime<bool[]> DoneSlot = new(() => new bool[Count]);

    public static string DustName(int spot) => "Dust" + (spot + 1);

    public static string ArrowName(int spot) => "Arrow" + spot;

    public static bool AllDone => Array.TrueForAll(Done, d => d);

    public static void Reset()
    {
        Array.Clear(Workable);
        Array.Clear(Done);
    }

    public static void MakeAllWorkable() => Array.Fill(Workable, true);

    /// <summary>Shows (or hides) the spot arrows of the spots still to clean.</summary>
    public static void ShowPendingArrows(bool show)
    {
        for (int i = 0; i < Count; i++)
        {
            if (!Workable[i]) continue;
            if (show) SpotArrow.Show(ArrowName(i));
            else SpotArrow.Hide(ArrowName(i));
        }
    }

    /// <summary>
    /// One drag step of the cleaner at a local position: every workable spot whose zone holds it is
    /// cleaned a step further, with the brushing sound and dust puffs; a spot already clear is done.
    /// </summary>
    public static void Clean(System.Numerics.Vector3 local)
    {
        for (int i = 0; i < Count; i++)
        {
            if (!Workable[i] || !Zones[i].Contains(local)) continue;
            Loops.Sound("BruhSound").PlayIfIdle();
            SceneObject.Find("DustP")?.GetComponent<ParticleSystem>().PlayIfIdle();
            var dust = SceneObject.Find(DustName(i))?.GetComponent<SpriteRenderer>();
            if (dust != null && !SpotFade.Wipe(dust)) continue;
            Workable[i] = false;
            Done[i] = true;
            if (dust != null) dust.Color = Color.White.WithAlpha(0);
            SpotArrow.Hide(ArrowName(i));
        }
    }
}
