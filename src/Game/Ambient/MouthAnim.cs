using Engine;
using Game.Playhouse;

namespace Game.Ambient;

/// <summary>
/// A feeding mouth: open while its placing point (the first child) holds an item, which then
/// stays in the mouth; closed otherwise.
/// </summary>
public sealed class MouthAnim : Behaviour
{
    public Sprite? MouthOpen, MouthClose;

    private SkinnedSpriteMesh? mesh;

    protected override void OnStart() => mesh = GetComponentInChildren<SkinnedSpriteMesh>(includeInactive: true);

    protected override void OnUpdate()
    {
        if (mesh == null) return;
        var t = Transform;
        var point = t.ChildCount > 0 ? t.GetChild(0) : null;
        if (point != null && point.ChildCount > 0)
        {
            mesh.Mesh = MouthOpen;
            var item = point.GetChild(0).GetComponent<Interactable>();
            if (item != null) item.isAllowToDrag = false;
        }
        else mesh.Mesh = MouthClose;
    }
}
