using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// The extinguisher sprays while the finger is held on it: its particles and sound run while the pointer
/// is held inside its picture, and stop when the finger lifts there or ends a press that began on it.
/// </summary>
public sealed class FireExtinguish : Behaviour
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
