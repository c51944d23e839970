using Engine;
using Game.Minigames.Shared;
using Game.Sound;

namespace Game.Minigames.Outdoor;

/// <summary>
/// A seed pack: held over the flower bed it tilts, pours seeds with a rattle and clears the bed
/// for flowers of its own colour, on every frame of sowing.
/// </summary>
public sealed class SeedsController : GardenTool
{
    public SceneObject? Seeds;
    /// <summary>"SeedPack" (yellow), "SeedPack (1)" (blue) or "SeedPack (2)" (pink).</summary>
    public string SeedPackName = "";
    public SceneObject[] Flowers = [];

    protected override string WatchedName => SeedPackName;

    /// <summary>The bed, held over in its middle, until the pack pours.</summary>
    public override void ListSpots(List<WorkSpot> results)
    {
        if (Seeds?.GetComponent<ParticleSystem>() is { IsPlaying: true } || OverBedMiddle() is not { } middle) return;
        if (FieldArea?.Transform.Parent?.SceneObject is { } bed) results.Add(new WorkSpot(bed, middle));
    }

    protected override void OverBed(SceneObject held)
    {
        int colour = FlowerColour(SeedPackName);
        if (colour != 0) Outdoor.FlowerNumber = colour;
        foreach (var flower in Flowers)
        {
            var growth = flower?.GetComponent<FlowerCollision>();
            growth?.Clear();
        }
        Tilt(held, pouring: true);
        StartPouring(Stream(held), SoundManagers.instance?.Seeds);
    }

    protected override void OffBed(SceneObject held)
    {
        Tilt(held, pouring: false);
        StopPouring(Stream(held));
    }

    protected override void Released() => StopPouring(Seeds?.GetComponent<ParticleSystem>());

    /// <summary>The colour a pack sows; 0 for a name that is no seed pack.</summary>
    public static int FlowerColour(string packName) => packName switch
    {
        "SeedPack" => 1,
        "SeedPack (1)" => 2,
        "SeedPack (2)" => 3,
        _ => 0,
    };
}
