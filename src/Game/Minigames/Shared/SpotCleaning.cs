using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// The one wipe-and-spray mechanism of the cleaning games, over a <see cref="CleaningTable"/>. Each
/// game keeps its own step flags and passes them in: <c>workable(i)</c> says spot i may be worked now,
/// <c>done(i)</c> is told once spot i is done. The steps count as <see cref="SpotFade"/> says; a spot
/// whose gauge picture is missing counts as done, so the game goes on without it.
/// </summary>
public static class SpotCleaning
{
    /// <summary>
    /// One drag step of the tool at its local position: every workable spot whose zone holds it is worked
    /// a step (the tool's sound and effect run), and a spot found already done is finished.
    /// </summary>
    public static void Step(CleaningTable table, Vector3 local, Func<int, bool> workable, Action<int> done)
    {
        for (int i = 0; i < table.Spots.Length; i++)
        {
            var spot = table.Spots[i];
            if (!workable(i) || !spot.Zone.Contains(local)) continue;
            Loops.Sound(table.StepSound).PlayIfIdle();
            if (table.StepEffect != null) SceneObject.Find(table.StepEffect)?.GetComponent<ParticleSystem>().PlayIfIdle();
            if (!Work(spot)) continue;
            Finish(spot);
            done(i);
        }
    }

    /// <summary>Shows, or hides, the arrows of the spots still workable.</summary>
    public static void ShowPendingArrows(CleaningTable table, Func<int, bool> workable, bool show)
    {
        for (int i = 0; i < table.Spots.Length; i++)
        {
            if (!workable(i) || table.Spots[i].Arrow is not { } arrow) continue;
            if (show) SpotArrow.Show(arrow);
            else SpotArrow.Hide(arrow);
        }
    }

    /// <summary>A step on one spot; true when it was already done.</summary>
    private static bool Work(CleaningSpot spot)
    {
        if (Picture(spot.Gauge) is not { } gauge) return true;
        if (spot.Work == SpotWork.Spray ? SpotFade.Spray(gauge) : SpotFade.Wipe(gauge)) return true;
        foreach (var name in spot.Rising)
            if (Picture(name) is { } more) SpotFade.Spray(more);
        foreach (var name in spot.Fading)
            if (Picture(name) is { } less) SpotFade.Wipe(less);
        return false;
    }

    private static void Finish(CleaningSpot spot)
    {
        if (spot.Arrow != null) SpotArrow.Hide(spot.Arrow);
        if (spot.ClearedWhenDone && Picture(spot.Gauge) is { } gauge) gauge.Color = Color.White.WithAlpha(0);
        if (spot.RemovedWhenDone != null) SceneObject.Destroy(SceneObject.Find(spot.RemovedWhenDone));
    }

    private static SpriteRenderer? Picture(string name) => SceneObject.Find(name)?.GetComponent<SpriteRenderer>();
}
