/*
 * Captures the actor's rest pose and colour once, then plays each motion as a routine that starts
 * tweens and waits fixed times beside them. Play calls Reset before and after the motion, and
 * Surprise calls it too when disabled in mid-show. Each motion's waits must outlast its tweens,
 * since the closing Reset kills whatever still runs.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Surprises;

/// <summary>
/// The little animation of a surprise's actor, as a routine of tweens. The actor starts hidden and
/// ends hidden, back at its rest position, scale, turn and colour, so it can be shown again.
/// </summary>
public sealed class SurpriseShow
{
    private readonly Transform actor;
    private readonly SpriteRenderer? picture;
    private readonly Vector3 restPosition, restScale;
    private readonly Color restColor;

    public SurpriseShow(SceneObject actor)
    {
        this.actor = actor.Transform;
        picture = actor.GetComponent<SpriteRenderer>();
        // Taken before any show has moved the actor, because Reset writes these values back each
        // time.
        restPosition = this.actor.LocalPosition;
        restScale = this.actor.LocalScale;
        restColor = picture?.Color ?? Color.White;
        actor.SetActive(false);
    }

    public IEnumerator Play(SurpriseMotion motion, Vector3 travel)
    {
        Reset();
        actor.SceneObject.SetActive(true);
        var there = restPosition + travel;
        switch (motion)
        {
            case SurpriseMotion.PeekOut:
                actor.TweenLocalMove(there, 0.35f).SetEase(Ease.OutBack);
                yield return Wait.Seconds(1.4f);
                actor.TweenLocalMove(restPosition, 0.35f).SetEase(Ease.InBack);
                yield return Wait.Seconds(0.4f);
                break;
            case SurpriseMotion.PopUp:
                actor.LocalScale = Vector3.Zero;
                actor.TweenScale(restScale, 0.4f).SetEase(Ease.OutBack);
                yield return Wait.Seconds(0.45f);
                // Four yoyo legs of 0.18 s take 0.72 s, within the 1 s wait, and an even count
                // ends upright.
                actor.TweenLocalRotate(new Vector3(0, 0, 10), 0.18f).SetLoops(4, LoopType.Yoyo);
                yield return Wait.Seconds(1.0f);
                actor.TweenScale(Vector3.Zero, 0.25f).SetEase(Ease.InBack);
                yield return Wait.Seconds(0.3f);
                break;
            case SurpriseMotion.Hop:
                actor.TweenLocalJump(there, 0.5f, 2, 0.9f);
                yield return Wait.Seconds(1.2f);
                actor.TweenLocalJump(restPosition, 0.5f, 2, 0.9f);
                yield return Wait.Seconds(0.95f);
                break;
            case SurpriseMotion.FlyAway:
                actor.LocalScale = Vector3.Zero;
                actor.TweenScale(restScale, 0.25f).SetEase(Ease.OutBack);
                yield return Wait.Seconds(0.5f);
                actor.TweenLocalMove(there, 1.4f).SetEase(Ease.InSine);
                picture?.TweenFade(0, 1.4f).SetEase(Ease.InQuad);
                yield return Wait.Seconds(1.45f);
                break;
            case SurpriseMotion.Float:
                if (picture != null) picture.Color = restColor.WithAlpha(0);
                // Fades in to the rest alpha, not to 1, so a translucent picture keeps its look.
                picture?.TweenFade(restColor.a, 0.3f);
                actor.TweenLocalMove(there, 2.2f).SetEase(Ease.OutSine);
                actor.TweenLocalRotate(new Vector3(0, 0, 8), 0.55f).SetLoops(4, LoopType.Yoyo);
                yield return Wait.Seconds(1.7f);
                picture?.TweenFade(0, 0.5f);
                // The waits add up to 1.7 + 0.55 = 2.25 s, just past the 2.2 s rise and the sway
                // of 4 × 0.55 s.
                yield return Wait.Seconds(0.55f);
                break;
            // Twinkle, and any value without a case: six legs of 0.3 s take 1.8 s of the 1.9 s
            // wait.
            default:
                actor.TweenScale(restScale * 1.2f, 0.3f).SetLoops(6, LoopType.Yoyo);
                yield return Wait.Seconds(1.9f);
                picture?.TweenFade(0, 0.4f);
                yield return Wait.Seconds(0.45f);
                break;
        }
        Reset();
    }

    /// <summary>Back to rest and hidden: also what a show cut short (its object disabled) is set to.</summary>
    public void Reset()
    {
        // Tweens go first, as one still running would write over the restored values. The fade has
        // the picture as its target, so it is killed separately.
        Tweens.Kill(actor);
        if (picture != null)
        {
            Tweens.Kill(picture);
            picture.Color = restColor;
        }
        actor.LocalPosition = restPosition;
        actor.LocalScale = restScale;
        actor.LocalRotation = Quaternion.Identity;
        actor.SceneObject.SetActive(false);
    }
}
