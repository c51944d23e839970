using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Minigames.Stitching;

/// <summary>A thread picture that draws itself out to full length once, on its first frame.</summary>
public sealed class StitchingFilling : Behaviour
{
    private const float FullWidth = 3.1f;
    private const float Growth = 0.2f;
    private const float Height = 2.12f;

    protected override void OnStart() => StartRoutine(Filling());

    public IEnumerator Filling()
    {
        yield return Wait.Seconds(0f);
        var thread = GetComponent<SpriteRenderer>();
        while (thread != null && thread.Size.X <= FullWidth)
        {
            thread.Size = new Vector2(thread.Size.X + Growth, Height);
            yield return Wait.Seconds(0.001f);
        }
    }
}
