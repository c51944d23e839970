using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The extinguisher sprays while the finger is held on it: its particles and sound run while the pointer
/// is held inside its picture, and stop when the finger lifts there or ends a press that began on it.
/// Carried by the item mover, it sprays from the pick, its foam drawn just behind it, until it is let go.
/// It hears the finger on the pointer route, so a press on a popup in front of it sprays nothing.
/// </summary>
public sealed class FireExtinguish : Behaviour, IHeldReaction, IPointerHandler
{
    public SceneObject? FireP;
    public SceneObject? FireSound;

    private SpriteRenderer? picture;

    protected override void OnStart() => picture = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    void IPointerHandler.OnPress(System.Numerics.Vector3 screen)
    {
        if (Over(screen)) Run();
    }

    void IPointerHandler.OnDrag()
    {
        if (Over(Input.PointerPosition)) Run();
    }

    void IPointerHandler.OnRelease()
    {
        if (Over(Input.PointerPosition)) Stop();
    }

    private bool Over(System.Numerics.Vector3 screen)
    {
        var camera = Camera.Main;
        return picture != null && camera != null && picture.Bounds.Contains(camera.ScreenToWorldPoint(screen) with { Z = 0 });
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
