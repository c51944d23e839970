using Engine;

namespace Game.Playhouse;

/// <summary>
/// What held tools do by their name: the fire extinguisher sprays and hisses while held, the
/// floor cleaner keeps the vacuum cleaner humming. Missing parts skip the hook.
/// </summary>
internal sealed class ToolHooks
{
    private SceneObject? extinguisher;
    private AudioSource? vacuum;

    public void OnPick(SceneObject item)
    {
        extinguisher = item.Name == "FireExtinguisher" ? item : null;
        // Looked up once per pick so the drag step does not search the scene every frame.
        vacuum = item.Name == "FloorCleaner" ? SceneObject.Find("VacuumCleaner")?.GetComponent<AudioSource>() : null;
        if (extinguisher != null)
        {
            PutSprayBehind(extinguisher);
            StartSpray(extinguisher);
        }
        StartIfSilent(vacuum);
    }

    public void OnDrag()
    {
        if (extinguisher != null && !extinguisher.IsDestroyed) StartSpray(extinguisher);
        StartIfSilent(vacuum);
    }

    public void OnRelease()
    {
        var e = extinguisher;
        extinguisher = null;
        vacuum = null;
        if (e == null || e.IsDestroyed) return;
        PutSprayBehind(e);
        Child(e, 0)?.GetComponent<ParticleSystem>()?.Stop();
        Child(e, 1)?.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>The spray (child 0) is drawn one order behind the extinguisher, on its layer.</summary>
    private static void PutSprayBehind(SceneObject e)
    {
        var spray = Child(e, 0)?.GetComponent<Renderer>();
        var body = e.GetComponent<SpriteRenderer>();
        if (spray == null || body == null) return;
        spray.SortingLayerName = body.SortingLayerName;
        spray.SortingOrder = body.SortingOrder - 1;
    }

    private static void StartSpray(SceneObject e)
    {
        var particles = Child(e, 0)?.GetComponent<ParticleSystem>();
        if (particles != null && !particles.IsPlaying) particles.Play();
        StartIfSilent(Child(e, 1)?.GetComponent<AudioSource>());
    }

    private static void StartIfSilent(AudioSource? source)
    {
        if (source != null && !source.IsPlaying) source.Play();
    }

    private static Transform? Child(SceneObject o, int index) => o.Transform.ChildCount > index ? o.Transform.GetChild(index) : null;
}
