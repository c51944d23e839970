using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Sound;

namespace Game.Minigames.Outdoor;

/// <summary>
/// A garden item that pours while the child holds it over the flower bed: a seed pack or the
/// watering pot. It only watches the item the item mover holds: it hears the press on the pointer
/// route, reacts each frame while the finger holds its item, and straightens itself on the release.
/// </summary>
public abstract class GardenTool : Behaviour, IPointerHandler, IWorksSpots
{
    // After the item mover, which lets the item go first on a release.
    private const int ListenOrder = 1;

    protected const float PourAngle = 80f;

    /// <summary>Upper-right corner of the flower bed.</summary>
    public SceneObject? FieldArea;
    /// <summary>Lower-left corner of the flower bed.</summary>
    public SceneObject? FieldArea2;
    /// <summary>Set from a press until its release.</summary>
    public bool Stop;

    /// <summary>The name of the held item this tool reacts to.</summary>
    protected abstract string WatchedName { get; }

    protected override void OnEnable() => Runtime.Current.PointerRoute.Listen(this, ListenOrder);

    protected override void OnDisable() => Runtime.Current.PointerRoute.StopListening(this);

    void IPointerHandler.OnPress(Vector3 screen) => Stop = true;

    void IPointerHandler.OnDrag() { }

    void IPointerHandler.OnRelease() => LetGo();

    void IPointerHandler.OnCancel() => LetGo();

    protected override void OnUpdate()
    {
        var held = ItemMover.selectedItem;
        if (!Stop || held == null || held.Name != WatchedName) return;
        if (FlowerBed.Contains(held.Transform.Position, FieldArea, FieldArea2)) OverBed(held);
        else OffBed(held);
    }

    private void LetGo()
    {
        Stop = false;
        Transform.LocalEulerAngles = Vector3.Zero;
        Released();
    }

    public abstract void ListSpots(List<WorkSpot> results);

    /// <summary>The middle of the air over the bed, where a held tool pours.</summary>
    protected Vector2? OverBedMiddle() =>
        FieldArea == null || FieldArea2 == null ? null : Vec.XY(FieldArea.Transform.Position + FieldArea2.Transform.Position) * 0.5f;

    /// <summary>A point moved up or down into the air over the bed, as near as it can be.</summary>
    protected Vector2 IntoBed(Vector2 p)
    {
        if (FieldArea == null || FieldArea2 == null) return p;
        float inset = (FieldArea.Transform.Position.Y - FieldArea2.Transform.Position.Y) * 0.1f;
        return p with { Y = Math.Clamp(p.Y, FieldArea2.Transform.Position.Y + inset, FieldArea.Transform.Position.Y - inset) };
    }

    protected abstract void OverBed(SceneObject held);

    protected abstract void OffBed(SceneObject held);

    protected abstract void Released();

    protected static void Tilt(SceneObject held, bool pouring) =>
        held.Transform.LocalEulerAngles = new Vector3(0, 0, pouring ? PourAngle : 0);

    /// <summary>The particle system of the held item's first child, if it has one.</summary>
    protected static ParticleSystem? Stream(SceneObject held) =>
        held.Transform.ChildCount > 0 ? held.Transform.GetChild(0).SceneObject.GetComponent<ParticleSystem>() : null;

    protected static void StartPouring(ParticleSystem? stream, AudioClip? sound)
    {
        if (stream == null || stream.IsPlaying) return;
        stream.Play();
        SoundManagers.instance?.PlayLoop1(sound);
    }

    protected static void StopPouring(ParticleSystem? stream)
    {
        if (stream == null || !stream.IsPlaying) return;
        stream.Stop();
        SoundManagers.instance?.StopLoop1();
    }
}
