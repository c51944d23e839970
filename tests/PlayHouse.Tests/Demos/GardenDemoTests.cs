/*
 * Plays the garden demo once and reads the final dump: the four flowers show the blue sprite, and
 * the tools are back at rest.
 */
using System.Text.Json;

namespace PlayHouse.Tests.Demos;

/// <summary>The garden's demo sows the blue pack and waters the bed until it blooms.</summary>
public sealed class GardenDemoTests
{
    [Fact]
    public void Every_flower_of_the_bed_blooms_blue_and_sways_once()
    {
        using var demo = new DemoRun("OutDoor-garden");

        foreach (var n in Enumerable.Range(1, 4))
        {
            var flower = demo.Object($"Flower{n}")!.Value;
            Assert.Equal("FlowerBlue", flower.GetProperty("renderers")[0].GetProperty("sprite").GetString());
            // Exactly one FlowerAnim is wanted: a flower that never got it fails, and so does one
            // that was given it twice.
            Assert.Single(Behaviours(flower, "FlowerAnim"));
        }
        // Index 2 is the z angle, so the seed pack must be upright again after pouring.
        Assert.Equal(0f, demo.Object("SeedPack (1)")!.Value.GetProperty("localEulerAngles")[2].GetSingle());
        Assert.False(demo.Object("WaterPot/WaterColl")!.Value.GetProperty("active").GetBoolean());
        Assert.Empty(demo.Lines("error"));
    }

    private static IEnumerable<JsonElement> Behaviours(JsonElement o, string type) =>
        o.GetProperty("behaviours").EnumerateArray().Where(b => b.GetProperty("type").GetString() == type);
}
