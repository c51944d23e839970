/*
 * Plays the washroom demos and the pool demo and checks their end states. The washroom rows need
 * only the saved preference and a closed popup. The pool test reads position, scale, sprite and
 * alpha through Get, Renderer and Floats to show that the water is back and the ship is on its
 * return trip.
 */
using System.Globalization;
using System.Text.Json;

namespace PlayHouse.Tests.Demos;

/// <summary>The washroom's and the yard pool's demo scripts play their games to the end headless.</summary>
public sealed class WashroomAndPoolDemoTests
{
    [Theory]
    [InlineData("Washroom-mirror", "MirrorCleaning", "Main Camera/MirrorPopup")]
    [InlineData("Washroom-toilet", "ToiletCleaning", "Main Camera/ToiletPopup")]
    public void A_washroom_demo_cleans_its_prop_and_closes_its_game(string demo, string key, string popup)
    {
        using var run = new DemoRun(demo);
        Assert.Equal(1, run.Pref(key));
        Assert.False(run.Object(popup)!.Value.GetProperty("active").GetBoolean());
        Assert.Empty(run.Lines("error"));
    }

    [Fact]
    public void The_pool_demo_drains_and_refills_the_pool_and_sails_the_ship_both_ways()
    {
        // Stops a second after the game is closed, while the ship still sails back to the right.
        using var run = new DemoRun("OutDoor-pool", tailFrames: 60);
        Assert.Empty(run.Lines("error"));
        Assert.False(Get(run, "Main Camera/PoolPopup").GetProperty("active").GetBoolean());

        var water = Get(run, "Main Camera/PoolPopup/PoolBasin/SwimmingWater");
        // Only x and y are compared; the range drops z.
        Assert.Equal([0.04f, -1.93f], Floats(water, "localPosition")[..2]);
        Assert.Equal([1f, 1f, 1f], Floats(water, "localScale"));
        // The prefix is enough, so any sprite whose name starts with "water layer" passes, here
        // and on the yard's pool.
        Assert.StartsWith("water layer", Renderer(water).GetProperty("sprite").GetString(), StringComparison.Ordinal);
        Assert.Equal(1f, Renderer(water).GetProperty("alpha").GetSingle());
        Assert.StartsWith("water layer", Renderer(Get(run, "Pool/MainWater")).GetProperty("sprite").GetString(), StringComparison.Ordinal);

        var ship = Get(run, "Main Camera/PoolPopup/ShipAnim/Ship");
        Assert.Equal("boat floating", Renderer(ship).GetProperty("sprite").GetString());
        // It floats in at the right end, so sailing right from the middle means it went left first.
        Assert.Equal(180f, Floats(ship, "localEulerAngles")[1], 0.01f);
        // The range is wide because the ship is caught moving; its exact x depends on the frame
        // where the run stops.
        Assert.InRange(Floats(ship, "localPosition")[0], 2.5f, 5.2f);
        // FirstOrDefault gives null when no behaviour has this type, so Null means the chain can
        // no longer be pulled as a button.
        Assert.Null(run.Object("Main Camera/PoolPopup/PoolChain")!.Value.GetProperty("behaviours").EnumerateArray()
            .Select(b => b.GetProperty("type").GetString()).FirstOrDefault(t => t == "SwimmingPoolChainButton"));
    }

    /// <summary>
    /// Names the missing path in the failure, where a bare .Value on null would not.
    /// </summary>
    private static JsonElement Get(DemoRun run, string path) =>
        run.Object(path) ?? throw new Xunit.Sdk.XunitException($"no {path} at the end of the demo");

    private static JsonElement Renderer(JsonElement o) => o.GetProperty("renderers")[0];

    /// <summary>
    /// Parses each number's JSON text straight to float, so 0.04 in the dump equals the literal
    /// 0.04f with no tolerance.
    /// </summary>
    private static float[] Floats(JsonElement o, string property) =>
        o.GetProperty(property).EnumerateArray().Select(v => float.Parse(v.GetRawText(), CultureInfo.InvariantCulture)).ToArray();
}
