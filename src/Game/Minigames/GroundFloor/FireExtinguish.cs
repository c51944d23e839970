using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The extinguisher sprays while the finger is held on it: its foam and sound run exactly while the
/// pointer is held inside its picture, however the press began, and stop on any release and as soon as
/// the finger slides off. Carried by the item mover, it sprays from the pick, its foam drawn just behind
/// it, until it is let go. Spraying fades the fireplace's fire over <see cref="SecondsToPutOut"/> of
/// spraying; when it is out the foam stops and the room celebrates. The fire is not saved, so it burns
/// again on the next visit.
/// </summary>
public sealed class FireExtinguish : Behaviour, IHeldReaction
{
    public const float SecondsToPutOut = 3f;

    public SceneObject? FireP;
    public SceneObject? FireSound;
    /// <summary>The fire the foam reaches; without one the extinguisher only sprays.</summary>
    public SceneObject? Fire;

    private SpriteRenderer? picture;

    protected override void OnStart() => picture = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (IsPressedOn() && FireBurns) Run();
        else Stop();
    }

    protected override void OnPointerUp() => Stop();

    void IHeldReaction.OnPicked()
    {
        PutSprayBehind();
        Run();
    }

    void IHeldReaction.OnHeldDrag() => Run();

    void IHeldReaction.OnLetGo()
    {
        PutSprayBehind();
        Stop();
    }

    private bool IsPressedOn()
    {
        var camera = Camera.Main;
        if (picture == null || camera == null || !Input.PointerHeld || Input.PointerUp) return false;
        var p = camera.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0 };
        return picture.Bounds.Contains(p);
    }

    private bool FireBurns => Fire == null || Fire.ActiveSelf;

    /// <summary>The foam is drawn one order behind the extinguisher, on its layer.</summary>
    private void PutSprayBehind()
    {
        var spray = FireP?.GetComponent<Renderer>();
        var body = GetComponent<SpriteRenderer>();
        if (spray == null || body == null) return;
        spray.SortingLayerName = body.SortingLayerName;
        spray.SortingOrder = body.SortingOrder - 1;
    }

    private void Run()
    {
        if (!FireBurns) return;
        FireP?.GetComponent<ParticleSystem>().PlayIfIdle();
        FireSound?.GetComponent<AudioSource>().PlayIfIdle();
        var flames = Fire?.GetComponent<SpriteRenderer>();
        if (flames == null) return;
        float a = flames.Color.a - Time.DeltaTime / SecondsToPutOut;
        flames.Color = Color.White.WithAlpha(Math.Max(0, a));
        if (a > 0) return;
        Fire!.SetActive(false);
        Stop();
        Celebration.Play();
    }

    private void Stop()
    {
        FireP?.GetComponent<ParticleSystem>().StopIfPlaying();
        FireSound?.GetComponent<AudioSource>().StopIfPlaying();
    }
}
