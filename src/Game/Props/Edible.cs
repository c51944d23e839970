using Engine;
using Game.Playhouse;
using Game.Sound;

namespace Game.Props;

/// <summary>
/// A food or drink. Held in a character's hand it is eaten bite by bite (a drink emptied with a
/// gulp), each bite with a picture of its own, the last leaving a core or crumbs; let go on a
/// character's face it loses one bite. An eaten one dropped in a bin goes home fresh (a stock's
/// goes back into its stock); an empty drink let go at a running tap or by a jug is filled again.
/// <see cref="bitesLeft"/> is saved with the room.
/// </summary>
public sealed class Edible : Behaviour, IHeldReaction
{
    private const string HoldPointName = "HoldPoint";
    private const string HeadName = "Head";

    /// <summary>Bites (or sips) a fresh one has.</summary>
    public int bites = 3;
    public int bitesLeft = 3;
    public bool isDrink;
    /// <summary>The picture after each bite: entry 0 after the first, the last one the core, crumbs or empty glass.</summary>
    public Sprite[] arrayOfBitePictures = [];
    public float biteSeconds = 1f;
    public AudioClip? biteSound, refillSound, throwSound;
    public SceneObject[] arrayOfBins = [];
    /// <summary>Taps (while on) and jugs that fill an empty drink let go within <see cref="refillReach"/>.</summary>
    public SceneObject[] arrayOfRefills = [];
    public float refillReach = 1.2f;
    [FromScene(Optional = true)] public SoundManager? sounds;

    private SpriteRenderer? picture;
    private Sprite? freshPicture;
    private Interactable? item;
    private bool held;
    private float nextBiteAt = float.PositiveInfinity;

    public bool IsEaten => bitesLeft <= 0;

    protected override void OnStart()
    {
        picture = GetComponent<SpriteRenderer>();
        item = GetComponent<Interactable>();
        freshPicture ??= picture?.Sprite;
        bitesLeft = Math.Clamp(bitesLeft, 0, bites);
        ShowBites();
    }

    public void OnPicked() => held = true;

    public void OnHeldDrag() { }

    public void OnLetGo()
    {
        held = false;
        if (OverAFace()) Bite();
        else if (IsEaten && isDrink && NearARefill()) Fill();
        // The bin is checked once the item has landed.
        if (IsEaten && !isDrink) Invoke(nameof(ThrowAwayIfInABin), 0.4f);
    }

    protected override void OnUpdate()
    {
        if (held || IsEaten || !InHand()) { nextBiteAt = float.PositiveInfinity; return; }
        float now = Time.TimeSinceStart;
        if (float.IsPositiveInfinity(nextBiteAt)) nextBiteAt = now + biteSeconds;
        else if (now >= nextBiteAt)
        {
            Bite();
            nextBiteAt = now + biteSeconds;
        }
    }

    /// <summary>Takes one bite (or sip); the last one leaves the core, crumbs or an empty glass.</summary>
    public void Bite()
    {
        if (IsEaten) return;
        bitesLeft--;
        ShowBites();
        sounds?.PlayEffect(biteSound);
        // A little wobble as it is bitten; it turns back to where it was.
        var turn = Transform.LocalEulerAngles;
        Transform.TweenLocalRotate(turn + new System.Numerics.Vector3(0, 0, 12), 0.1f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Fresh again: all bites back, the fresh picture.</summary>
    public void Refill()
    {
        bitesLeft = bites;
        ShowBites();
    }

    /// <summary>Shows the picture of the bites left; the room restore calls it after setting <see cref="bitesLeft"/>.</summary>
    public void ShowBites()
    {
        if (picture == null) return;
        int taken = bites - bitesLeft;
        if (taken <= 0 || arrayOfBitePictures.Length == 0) picture.Sprite = freshPicture;
        else picture.Sprite = arrayOfBitePictures[Math.Min(taken, arrayOfBitePictures.Length) - 1];
    }

    private bool InHand() => Transform.Parent is { } p && p.SceneObject.Name == HoldPointName;

    private void Fill()
    {
        Refill();
        sounds?.PlayEffect(refillSound);
    }

    public void ThrowAwayIfInABin()
    {
        if (!IsEaten || !InABin()) return;
        sounds?.PlayEffect(throwSound);
        Refill();
        if (item == null) return;
        item.ResetMe();
        // Back where it was at the start, fresh; a stock's waits hidden in its stock to be handed out again.
        if (Transform.Parent?.GetComponent<ObjectGenerator>() != null) SceneObject.SetActive(false);
    }

    private bool InABin()
    {
        for (var p = Transform.Parent; p != null; p = p.Parent)
            foreach (var bin in arrayOfBins)
                if (bin != null && p == bin.Transform) return true;
        return false;
    }

    private bool NearARefill()
    {
        var here = Transform.Position;
        foreach (var source in arrayOfRefills)
        {
            if (source == null || !source.ActiveInHierarchy) continue;
            if (source.GetComponent<SwitcherObject>() is { } tap && tap.touchCount) continue;
            if (System.Numerics.Vector2.Distance(Vec.XY(source.Transform.Position), Vec.XY(here)) <= refillReach) return true;
        }
        return false;
    }

    private bool OverAFace()
    {
        var p = Vec.XY(Transform.Position);
        foreach (var character in SceneObject.FindObjectsOfType<CharacterManager>())
        {
            var head = character.Transform.Find(HeadName)?.GetComponent<SpriteRenderer>();
            if (head != null && head.SceneObject.ActiveInHierarchy && head.Bounds.Contains2D(p)) return true;
        }
        return false;
    }
}
