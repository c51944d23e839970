namespace PlayHouse.Tests.Demos;

/// <summary>
/// Each game played to its end, the room left and entered again: the game is offered again, so what it
/// mends shows its unmended state, what the child placed stays where it was, and the game's lasting
/// sticker for the lobby is earned.
/// </summary>
public sealed class ComingBackTests
{
    public static TheoryData<string, string, string, string, string?> Games => new()
    {
        // demo, sticker, object on coming back, "active" (its own, so the bread in the shut cabinet too) or "sprite", expected (null: no sprite)
        { "GroundFloor-CabinetCleaning", "KitchenCleaning", "CleaningOffer", "active", "True" },
        { "GroundFloor-CabinetCleaning", "KitchenCleaning", "Cabinet/Open/CabinetShelf/P2/Bread", "active", "True" },
        { "GroundFloor-Germs", "Germs", "Germs/GermRed", "active", "True" },
        { "GroundFloor-Dust", "LivingRoomDust", "Dust1", "active", "True" },
        { "Bedroom-Dust", "Dust", "Dirt1", "active", "True" },
        { "Bedroom-TeddyBear", "TeddyBearRepair", "DressingTable/DressingTableTop/P4/TeddyBear/Tear", "active", "True" },
        { "Bedroom-PhotoFrame", "PhotoFrame", "PhotoFrame", "sprite", "photo frame empty" },
        { "KidsRoom-WireRepair", "Lamp", "DeskLamp", "sprite", "lamp broken" },
        { "KidsRoom-SofaRepair", "SofaRepair", "Sofa/SofaCut", "sprite", "sofa cut 0" },
        { "KidsRoom-WindowCleaning", "Cleaning", "RoomWindowDust1", "active", "True" },
        { "Washroom-mirror", "MirrorCleaning", "Mirror/MirrorDirt", "active", "True" },
        { "Washroom-toilet", "ToiletCleaning", "Toilet/ToiletDirt", "active", "True" },
        { "OutDoor-pool", "Pool", "Pool/MainWater", "sprite", "dirty water" },
        { "OutDoor-garden", "Garden", "Flower1", "sprite", null },
        { "Basement-laundry", "Laundry", "WashingMachine/MachineDrum/P3/DirtySock", "active", "True" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_played_to_its_end_earns_its_sticker_and_its_room_entered_again_offers_it_unmended(
        string demo, string sticker, string path, string property, string? expected)
    {
        using var run = new DemoRun(demo, thenLeave: true);
        Assert.Equal(1, run.Pref("Sticker" + sticker));

        var back = run.ComeBack();

        var o = DemoRun.ObjectIn(back, path) ?? throw new Xunit.Sdk.XunitException($"{path} is gone after coming back");
        string? actual = property == "active"
            ? o.GetProperty("active").GetBoolean().ToString()
            : o.GetProperty("renderers")[0].GetProperty("sprite").GetString();
        Assert.Equal(expected, actual);
        Assert.DoesNotContain(back.GetProperty("log").EnumerateArray(), l => l.GetProperty("level").GetString() == "error");
    }
}
