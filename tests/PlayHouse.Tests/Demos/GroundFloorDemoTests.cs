/*
 * Replays three ground floor scripts headless and judges each by the state dumped at its last
 * frame and by the saved preferences. Each DemoRun starts afresh in its own temporary folder, so
 * the germs test can play one script three times and look at it before the taps, just after them
 * and at the end.
 */
namespace PlayHouse.Tests.Demos;

/// <summary>The ground floor's demo scripts play their games to the end.</summary>
public sealed class GroundFloorDemoTests
{
    private static readonly string[] AllGerms = ["GermGreen", "GermBlue", "GermPurple", "GermRed"];
    private static readonly string[] WipedDust = ["Dust1", "Dust2", "Dust3", "Dust4"];

    [Fact]
    public void The_cabinet_cleaning_ends_with_the_key_set_the_spiders_gone_and_the_bread_inside_the_clean_cabinet()
    {
        using var demo = new DemoRun("GroundFloor-CabinetCleaning");

        Assert.Equal(1, demo.Pref("KitchenCleaning"));
        // Null means the spiders are gone from the dump, not merely inactive, which is what the
        // offer and the cabinet's inside must be below.
        Assert.All(Enumerable.Range(1, 5), i => Assert.Null(demo.Object($"Main Camera/CabinetInside/Spider{i}")));
        Assert.NotNull(demo.Object("Cabinet/Open/CabinetShelf/P2/Bread"));
        Assert.False(demo.Object("CleaningOffer")!.Value.GetProperty("active").GetBoolean());
        Assert.False(demo.Object("Main Camera/CabinetInside")!.Value.GetProperty("active").GetBoolean());
        Assert.Empty(demo.Lines("error"));
    }

    [Fact]
    public void The_germs_demo_pops_every_germ_and_the_last_pop_is_celebrated()
    {
        const int BeforeFirstTap = 100, AfterLastTap = 190;
        // Finding all four germs first proves the paths, so their absence at the end means they
        // were popped.
        using (var before = new DemoRun("GroundFloor-Germs", stopAtFrame: BeforeFirstTap))
            Assert.All(AllGerms, g => Assert.NotNull(before.Object($"Germs/{g}")));
        using (var popped = new DemoRun("GroundFloor-Germs", stopAtFrame: AfterLastTap))
        {
            Assert.True(popped.Celebrating);
            Assert.True(DemoRun.Plays(popped.Object("Germs/KillP")!.Value, "particles"), "the germs burst");
        }

        using var demo = new DemoRun("GroundFloor-Germs");
        Assert.All(AllGerms, g => Assert.Null(demo.Object($"Germs/{g}")));
        Assert.Empty(demo.Lines("error"));
    }

    [Fact]
    public void The_dust_demo_wipes_every_spot_and_earns_the_living_room_its_sticker()
    {
        using var demo = new DemoRun("GroundFloor-Dust");

        foreach (var spot in WipedDust)
        {
            // Wiped spots stay in the scene with their renderer faded out, so alpha is read here
            // where the germs were tested for absence.
            var alpha = demo.Object(spot)!.Value.GetProperty("renderers")[0].GetProperty("alpha").GetSingle();
            Assert.True(alpha <= 0, $"{spot} is still at alpha {alpha}");
        }
        Assert.Equal(1, demo.Pref("StickerLivingRoomDust"));
        Assert.Empty(demo.Lines("error"));
    }
}
