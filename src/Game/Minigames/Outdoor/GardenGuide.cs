using Engine;
using Game.Minigames.Shared;
using Game.Playhouse;

namespace Game.Minigames.Outdoor;

/// <summary>
/// Points the way through the garden for a child who cannot read: a seed pack to take, the bed to hold
/// it (or the pot) over, the pot once the bed is sown, nothing once every flower blooms. It only
/// watches the garden (a pack pouring its seeds counts as sown), so the garden plays the same without it.
/// </summary>
public sealed class GardenGuide : Behaviour
{
    public const float Above = 1.1f;

    public SceneObject? Arrow;
    /// <summary>The bed's middle, where a held pack or pot goes.</summary>
    public SceneObject? Bed;
    public SceneObject? Pot;
    public SceneObject?[] Packs = [];
    public FlowerCollision?[] Flowers = [];

    public enum Step { Pack, Bed, Pot, None }

    private StepArrow? pointer;
    private bool sown;

    protected override void OnStart() => pointer = new StepArrow(Arrow, Above);

    protected override void OnUpdate() => pointer?.Point(Current() switch
    {
        Step.Pack => FirstPack(),
        Step.Bed => Bed,
        Step.Pot => Pot,
        _ => null,
    });

    public Step Current()
    {
        sown |= Pouring();
        var held = ItemMover.selectedItem;
        if (held != null && (held == Pot || Array.IndexOf(Packs, held) >= 0)) return Step.Bed;
        bool allBloom = Flowers.Length > 0, growing = false;
        foreach (var f in Flowers)
        {
            if (f == null) continue;
            allBloom &= f.FlowerTimer >= FlowerCollision.BloomAt;
            growing |= f.FlowerTimer > 0;
        }
        if (allBloom) return Step.None;
        if (sown || growing) return Step.Pot;
        return FirstPack() == null ? Step.None : Step.Pack;
    }

    private bool Pouring()
    {
        foreach (var p in Packs)
            if (p?.GetComponent<SeedsController>()?.Seeds?.GetComponent<ParticleSystem>() is { IsPlaying: true }) return true;
        return false;
    }

    private SceneObject? FirstPack()
    {
        foreach (var p in Packs)
            if (p is { IsDestroyed: false }) return p;
        return null;
    }
}
