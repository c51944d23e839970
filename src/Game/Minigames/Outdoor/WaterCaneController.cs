using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Sound;

namespace Game.Minigames.Outdoor;

/// <summary>
/// The watering pot: held over the flower bed it tilts, pours with a splash and shows the water
/// stream, whose collider makes the flowers it touches grow.
/// </summary>
public sealed class WaterCaneController : GardenTool
{
    private const string PotName = "WaterPot";

    public SceneObject? CaneCollider;
    public SceneObject? Water;

    protected override string WatchedName => PotName;

    protected override void OnStart() => CaneCollider?.SetActive(false);

    /// <summary>
    /// Each flower not yet in bloom, with where the pot is held so that its tilted stream falls on it.
    /// </summary>
    // Kept: the scan asks for the spots every frame the pot is carried.
    private readonly List<FlowerCollision> flowers = new();

    public override void ListSpots(List<WorkSpot> results)
    {
        if (CaneCollider == null) return;
        var local = Vec.XY(CaneCollider.Transform.LocalPosition * Transform.LossyScale);
        var stream = Vector2.Transform(local, Matrix3x2.CreateRotation(PourAngle * MathF.PI / 180f));
        SceneObject.FindObjectsOfType(flowers);
        foreach (var flower in flowers)
            if (flower.IsActiveAndEnabled && flower.FlowerTimer < FlowerCollision.BloomAt)
                results.Add(new WorkSpot(flower.SceneObject, IntoBed(Vec.XY(flower.Transform.Position) - stream)));
    }

    protected override void OverBed(SceneObject held)
    {
        Tilt(held, pouring: true);
        CaneCollider?.SetActive(true);
        var stream = Stream(held);
        var own = GetComponent<SpriteRenderer>();
        if (stream != null && own != null)
        {
            stream.SortingLayerName = own.SortingLayerName;
            stream.SortingOrder = own.SortingOrder + 1;
        }
        StartPouring(stream, SoundManagers.instance?.WaterCan);
    }

    protected override void OffBed(SceneObject held)
    {
        Tilt(held, pouring: false);
        CaneCollider?.SetActive(false);
        StopPouring(Stream(held));
    }

    protected override void Released()
    {
        CaneCollider?.SetActive(false);
        StopPouring(Water?.GetComponent<ParticleSystem>());
    }
}
