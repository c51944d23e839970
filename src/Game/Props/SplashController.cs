using Engine;

namespace Game.Props;

/// <summary>
/// The room's opening and closing transition. A room that is about to be put back as it was left
/// stays covered until that is done, so the child never sees it jump from its fresh layout.
/// </summary>
public sealed class SplashController : Behaviour
{
    public static SplashController? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<SplashController?> InstanceSlot = new();
    public AnimationClip? openingAnimation;
    public AnimationClip? closingAnimation;
    public Animator? myAnimator;

    /// <summary>The cover stays closed until <see cref="OpenSplash"/> is called.</summary>
    public bool isHeld;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        myAnimator = SceneObject.GetComponent<Animator>();
        if (isHeld) HoldCover();
        else OpenSplash();
    }

    public void OpenSplash()
    {
        isHeld = false;
        if (myAnimator == null) return;
        myAnimator.Enabled = true;
        if (openingAnimation != null) myAnimator.Play(openingAnimation.Name);
    }

    public void CloseSplash()
    {
        if (closingAnimation != null) myAnimator?.Play(closingAnimation.Name);
    }

    /// <summary>Shows the cover fully and keeps it there, whatever the transition had begun.</summary>
    public void HoldCover()
    {
        isHeld = true;
        if (myAnimator != null) myAnimator.Enabled = false;
        var cover = GetComponent<SpriteRenderer>();
        if (cover != null) cover.Color = cover.Color with { a = 1f };
    }
}
