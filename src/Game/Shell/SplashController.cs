/*
 * Plays the opening or closing clip on the object's own animator, by clip name, and is reached
 * through a static slot that it fills on creation. The opening runs by itself at start; closing
 * waits for a call.
 */
using Engine;

namespace Game;

/// <summary>The room's opening and closing transition.</summary>
public sealed class SplashController : Behaviour
{
    public static SplashController? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<SplashController?> InstanceSlot = new();
    public AnimationClip? openingAnimation;
    public AnimationClip? closingAnimation;
    public Animator? myAnimator;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // A newer controller may already hold the slot and must keep it.
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        myAnimator = SceneObject.GetComponent<Animator>();
        OpenSplash();
    }

    public void OpenSplash()
    {
        if (openingAnimation != null) myAnimator?.Play(openingAnimation.Name);
    }

    public void CloseSplash()
    {
        if (closingAnimation != null) myAnimator?.Play(closingAnimation.Name);
    }
}
