using Engine;
using Game.Controls;
using Game.Sound;

namespace Game.Props;

/// <summary>
/// Steps an object through a row of pictures or animations, one per tap, wrapping at the end.
/// Its step count is saved with the room and replayed on restore.
/// </summary>
public sealed class StateChangerObject : Behaviour
{
    private const string CharacterMark = "Char";

    public bool isSpriteBased;
    public Sprite[] arrayOfSpritesToChangeWith = [];
    public SpriteRenderer? mySpriteRenderer;
    public AnimationClip[] arrayOfAnimatioinClips = [];
    public Animator? myAnimator;
    public AudioClip? tappingSound;
    /// <summary>The room's sound player.</summary>
    [FromScene(Optional = true)] public SoundManager? sounds;
    /// <summary>Steps taken since the last wrap; the next step shows entry <c>touchCount</c>.</summary>
    public int touchCount;

    private PanHold? pan;
    private (int touchCount, Sprite? sprite)? beforeLastStep;

    /// <summary>The number of entries in the row.</summary>
    public int StateCount => isSpriteBased ? arrayOfSpritesToChangeWith.Length : arrayOfAnimatioinClips.Length;

    protected override void OnStart()
    {
        mySpriteRenderer = GetComponent<SpriteRenderer>();
        myAnimator = GetComponent<Animator>();
    }

    protected override void OnPointerDown()
    {
        pan = CameraPan.TakeForPress(pan);
        Step(fromPointer: true);
    }

    protected override void OnPointerUp() => CameraPan.Release(ref pan);

    /// <summary>
    /// The tap action as the room restore replays it. A replay is not a touch, so a character under
    /// the pointer does not cancel it.
    /// </summary>
    public void Tap() => Step(fromPointer: false);

    private void Step(bool fromPointer)
    {
        beforeLastStep = null;
        if (tappingSound != null) sounds?.PlayEffect(tappingSound);
        if (fromPointer && CharacterUnderPointer()) return;
        if (StateCount == 0) return;
        beforeLastStep = (touchCount, mySpriteRenderer?.Sprite);
        if (touchCount >= StateCount) touchCount = 0;
        if (isSpriteBased) ShowSprite();
        else PlayAnimation();
        touchCount++;
    }

    /// <summary>
    /// Takes back the last step, picture and count, when the same tap did something else instead (it
    /// opened a game on the prop); nothing when no step was taken.
    /// </summary>
    public void UndoLastStep()
    {
        if (beforeLastStep is not var (count, sprite)) return;
        beforeLastStep = null;
        touchCount = count;
        if (isSpriteBased && mySpriteRenderer != null) mySpriteRenderer.Sprite = sprite;
    }

    private void ShowSprite()
    {
        if (mySpriteRenderer != null) mySpriteRenderer.Sprite = arrayOfSpritesToChangeWith[touchCount];
    }

    private void PlayAnimation()
    {
        if (Name.Contains("Telephone")) Ring();
        var clip = arrayOfAnimatioinClips[touchCount];
        if (clip != null) myAnimator?.Play(clip.Name);
    }

    private void Ring()
    {
        var source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Clip = tappingSound;
            source.Play();
        }
        if (touchCount == 0)
        {
            var switcher = GetComponent<SwitcherObject>();
            if (switcher != null) switcher.touchCount = true;
        }
        GetComponent<TelephoneHendling>()?.TelephoneCall();
    }

    private static bool CharacterUnderPointer()
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        foreach (var c in Physics2D.OverlapPointAll(Vec.XY(world)))
            if (c.SceneObject.Name.Contains(CharacterMark)) return true;
        return false;
    }
}
