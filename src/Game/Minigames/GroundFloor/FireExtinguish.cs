using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The extinguisher sprays while the finger is held on it: its particles and sound run while the pointer
/// is held inside its picture, and stop when the finger lifts there or ends a press that began on it.
/// Carried by the item mover, it sprays from the pick, its foam drawn just behind it, until it is let go.
/// </summary>
public sealed class FireExtinguish : Behaviour, IHeldReaction
{
    public SceneObject? FireP;
    public SceneObject? FireSound;

    private SpriteRenderer? picture;

    protected override void OnStart() => picture = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (picture == null || camera == null) return;
        var p = camera.ScreenToWorldPoint(Input.PointerPosition) with { Z = 0 };
        if (!picture.Bounds.Contains(p)) return;
        if (Input.PointerHeld) Run();
        if (Input.PointerUp) Stop();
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
        FireP?.GetComponent<ParticleSystem>().PlayIfIdle();
        FireSound?.GetComponent<AudioSource>().PlayIfIdle();
    }

    private void Stop()
    {
        FireP?.GetComponent<ParticleSystem>().StopIfPlaying();
        FireSound?.GetComponent<AudioSource>().StopIfPlaying();
    }
}
