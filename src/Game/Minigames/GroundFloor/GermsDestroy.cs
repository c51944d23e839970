using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.GroundFloor;

/// <summary>
/// Tap-to-kill germs: on the frame the finger goes down on a germ of <see cref="Germs"/> (tagged "Germs")
/// the germ stops wandering, loses its collider (one tap each), bursts in its own colour and squeaks;
/// the last one is celebrated. A listener on the pointer route, so a press on an open popup in front of
/// the wall pops nothing.
/// </summary>
public sealed class GermsDestroy : Behaviour, IPointerHandler, IPressTargets
{
    public const string GermTag = "Germs";
    public const string Sound = "Insect";

    public List<SceneObject> Germs = new();
    /// <summary>The burst colour of each germ, parallel to <see cref="Germs"/>.</summary>
    public List<Color> ParticlesColor = new();
    public ParticleSystem? Particles;

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() { }

    void IPointerHandler.OnPress(System.Numerics.Vector3 screen)
    {
        if (Germs.Count == 0) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var p = camera.ScreenToWorldPoint(screen);
        var germ = GermAt(new System.Numerics.Vector2(p.X, p.Y));
        if (germ == null) return;
        int i = Germs.IndexOf(germ);
        if (i < 0) return;
        if (Particles != null && i < ParticlesColor.Count) Particles.StartColor = ParticlesColor[i];
        SceneObject.Destroy(germ.GetComponent<Collider2D>());
        var wander = germ.GetComponent<RandomPositions>();
        if (wander != null)
        {
            SceneObject.Destroy(wander);
            Tweens.Kill(germ.Transform);
        }
        if (germ.GetComponent<KillEffect>() == null) germ.AddComponent<KillEffect>();
        SceneObject.Find(Sound)?.GetComponent<AudioSource>()?.Play();
        if (!AllPopping()) return;
        GameStickers.Earn(GameStickers.Germs);
        Celebration.Play();
    }

    /// <summary>The germs a press still pops: those that keep their collider.</summary>
    void IPressTargets.ListTargets(List<SceneObject> results)
    {
        foreach (var g in Germs)
            if (g is { IsDestroyed: false, ActiveInHierarchy: true } && g.GetComponent<Collider2D>() is { IsActiveAndEnabled: true }) results.Add(g);
    }

    private bool AllPopping()
    {
        foreach (var g in Germs)
            if (g != null && !g.IsDestroyed && g.GetComponent<KillEffect>() == null) return false;
        return true;
    }

    /// <summary>The first germ under the point, past the floor and the placing areas that may lie over it.</summary>
    private static SceneObject? GermAt(System.Numerics.Vector2 p)
    {
        foreach (var c in Physics2D.OverlapPointAll(p))
            if (c.SceneObject.CompareTag(GermTag)) return c.SceneObject;
        return null;
    }
}
