using Engine;

namespace Game.Tests.Scenes;

/// <summary>
/// In every mini-game popup a tool is drawn in front of what it works on: the spots, spiders and dust,
/// and the arrows that point at them, so the child always sees what the finger holds.
/// </summary>
public sealed class PopupDrawOrderTests
{
    private static readonly string[] Tools = ["Brush", "Cleaner", "Needle", "WaterSprayBottle", "Nozzle", "Viper", "CleaningCloth",
        "CleaningBrush", "ToiletSprayBottle", "ToiletCloth", "WaterPipe", "Ship"];
    private static readonly string[] WorkedOn = ["Arrow", "Spider", "Dust", "Dirt", "Water"];

    public static TheoryData<string> Rooms() => [.. SceneRun.RoomNames];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Tools_are_drawn_in_front_of_the_spots_and_arrows_of_their_popup(string room)
    {
        using var run = new SceneRun(room);
        run.Frames();
        var camera = Camera.Main!.Transform;
        for (int i = 0; i < camera.ChildCount; i++)
        {
            var pictures = camera.GetChild(i).SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
                .Where(p => p.SortingLayerName == "MiniGame").ToList();
            var tools = pictures.Where(p => Tools.Contains(p.SceneObject.Name)).ToList();
            var spots = pictures.Except(tools).Where(p => WorkedOn.Any(w => p.SceneObject.Name.Contains(w, StringComparison.Ordinal))).ToList();
            if (tools.Count == 0 || spots.Count == 0) continue;
            var front = spots.MaxBy(p => p.SortingOrder)!;
            var back = tools.MinBy(p => p.SortingOrder)!;
            Assert.True(back.SortingOrder > front.SortingOrder,
                $"{back.SceneObject.Transform.Path} ({back.SortingOrder}) is drawn behind {front.SceneObject.Transform.Path} ({front.SortingOrder})");
        }
    }
}
