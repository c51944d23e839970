using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// Makes a game's offer breathe, so a child who cannot read sees what to tap: the object shrinks a little
/// below its own scale and back (never beyond it, so it reaches over nothing it does not cover at rest),
/// until its game is completed in this visit (its completion key reads 1), when it stands still at its
/// own scale again.
/// </summary>
public sealed class OfferPulse : Behaviour
{
    public const float Breath = 0.92f;
    public const float HalfBeat = 0.6f;

    /// <summary>The completion key of the game this object offers; empty, it breathes while it is active.</summary>
    public string gameKey = "";

    private Tween? tween;
    private Vector3 own;

    protected override void OnStart() => own = Transform.LocalScale;

    // Decided each frame rather than at the start, where the key may still hold the last visit's value
    // until the room has reset it.
    protected override void OnUpdate()
    {
        if (Done) Stop();
        else if (tween == null) Begin();
    }

    // An offer hidden or put away stands at its own scale, and breathes again from there when it is back.
    protected override void OnDisable() => Stop();

    private bool Done => gameKey.Length > 0 && CompletionKey.IsDone(gameKey);

    private void Begin() =>
        tween = Transform.TweenScale(new Vector3(own.X * Breath, own.Y * Breath, own.Z), HalfBeat)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    private void Stop()
    {
        if (tween == null) return;
        tween.Kill();
        tween = null;
        Transform.LocalScale = own;
    }
}
