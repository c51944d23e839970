using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The extinguisher sprays while the finger is held on it: its foam and sound run exactly while the
/// pointer is held inside its picture, however the press began, and stop on any release and as soon as
/// the finger slides off. It hears presses on the pointer route, so a press on a popup in front of it
/// sprays nothing. Carried by the item mover, it sprays from the pick, its foam drawn just behind it,
/// until it is let go. Spraying fades the fireplace's fire over <see cref="SecondsToPutOut"/> of
/// spraying; when it is out the foam stops and the room celebrates. The fire is not saved, so it burns
/// again on the next visit.
/// </summary>
public sealed class FireExtinguish : Behaviour, IHeldReaction, IPointerHandler
{
    public const float SecondsToPutOut = 3f;

    public SceneObject? FireP;
    public SceneObject? FireSound;
    /// <summary>The fire the foam reaches; without one the extinguisher only sprays.</summary>
    public SceneObject? Fire;

    private SpriteRenderer? picture;
    /// <summary>A press that reached the room (not one on a popup or the UI) is held.</summary>
    private bool pressed;
    /// <summary>Carried by the item mover: its held reactions run the foam.</summary>
    private bool carried;

    protected override void OnStart() => picture = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);

    protected override void OnDisable()
    {
        Runtime.Current.PointerRoute.StopListening(this);
        pressed = false;
        Stop();
    }

    void IPointerHandler.OnPress(System.Numerics.Vector3 screen) => pressed = true;

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() => pressed = false;

    void IPointerHandler.OnCancel() => pressed = false;

    // Every frame, so a finger held still on it keeps spraying and one that slides off stops it at once.
    protected override void OnUpdate()
    {
        if (carried) return;
        if (pressed && Input.PointerHeld && !Input.PointerUp && Over(Input.PointerPosition) && FireBurns) Run();
        else Stop();
    }

    private bool Over(System.Numerics.Vector3 screen)
    {
        var camera = Camera.Main;
        return picture != null && camera != null && picture.Bounds.Contains(camera.ScreenToWorldPoint(screen) with { Z = 0 });
    }

    protected override void OnPointerUp() => Stop();

    void IHeldReaction.OnPicked()
    {
        carried = true;
        PutSprayBehind();
        Run();
    }

    void IHeldReaction.OnHeldDrag() => Run();

    void IHeldReaction.OnLetGo()
    {
        carried = false;
        PutSprayBehind();
        Stop();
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
        // Nothing left to offer: it stops breathing.
        GetComponent<OfferPulse>()?.Enabled = false;
        Celebration.Play();
    }

    private void Stop()
    {
        FireP?.GetComponent<ParticleSystem>().StopIfPlaying();
        FireSound?.GetComponent<AudioSource>().StopIfPlaying();
    }
}
