using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The extinguisher sprays while the finger is held on it: its foam and sound run exactly while the
/// pointer is held inside its picture, however the press began, and stop on any release and as soon as
/// the finger slides off. Spraying fades the fireplace's fire over <see cref="SecondsToPutOut"/> of
/// spraying; when it is out the foam stops and the room celebrates. The fire is not saved, so it burns
/// again on the next visit.
/// </summary>
public sealed class FireExtinguish : Behaviour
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

    private bool IsPressedOn()
    {
        var camera = Camera.Main;
        if (picture == null || camera == null || !Input.PointerHeld || Input.PointerUp) return false;
        var p = camera.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0 };
        return picture.Bounds.Contains(p);
    }

    private bool FireBurns => Fire == null || Fire.ActiveSelf;

    private void Run()
    {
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
