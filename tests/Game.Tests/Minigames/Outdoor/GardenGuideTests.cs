using Engine;
using Game.Minigames.Outdoor;
using Game.Playhouse;
using Game.Tests.Minigames.Shared;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.Outdoor;

/// <summary>The garden's arrow points at what to do next: a pack, the bed, the pot, then nothing.</summary>
public sealed class GardenGuideTests : IDisposable
{
    private readonly SceneRun run = new("OutDoor");

    public GardenGuideTests() => run.Frames(70);

    public void Dispose()
    {
        ItemMover.selectedItem = null;
        run.Dispose();
    }

    [Theory]
    // held, a pack has poured, seconds of water on every flower, the step, what the arrow points at
    [InlineData(null, false, 0f, GardenGuide.Step.Pack, "SeedPack")]
    [InlineData("SeedPack (1)", false, 0f, GardenGuide.Step.Bed, "GardenBed")]
    [InlineData(null, true, 0f, GardenGuide.Step.Pot, "WaterPot")]
    [InlineData(null, false, 1.5f, GardenGuide.Step.Pot, "WaterPot")]
    [InlineData("WaterPot", true, 1.5f, GardenGuide.Step.Bed, "GardenBed")]
    [InlineData(null, true, 3f, GardenGuide.Step.None, null)]
    public void The_arrow_points_at_the_next_step(string? held, bool poured, float watered, GardenGuide.Step step, string? at)
    {
        var guide = SceneRun.Find("GardenGuide").GetComponent<GardenGuide>()!;
        if (poured)
        {
            var seeds = SceneRun.Find("SeedPack (2)/Seeds").GetComponent<ParticleSystem>()!;
            seeds.Play();
            run.Frames();
            seeds.Stop();
        }
        foreach (var f in guide.Flowers) f!.FlowerTimer = watered;
        if (held != null) ItemMover.selectedItem = SceneRun.Find(held);
        run.Frames(2);

        Assert.Equal(step, guide.Current());
        StepArrowAssert.PointsAt("GardenArrow", at, GardenGuide.Above);
    }
}
