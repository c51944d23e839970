/*
 * Checks WaterAnim, which swaps a renderer's sprite through the WaterSprite list once a second.
 * One test hides and shows the parent to see the flipping start again, the other gives a list too
 * short to flip.
 */
using Engine;
using Game.Minigames.Outdoor;

namespace Game.Tests.Minigames.Outdoor;

public sealed class WaterAnimTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_water_flips_its_pictures_every_second_and_again_after_being_hidden()
    {
        var popup = new SceneObject("Popup");
        var water = GameWorld.Pictured("SwimmingWater", default, parent: popup.Transform);
        var frames = new[] { GameWorld.Picture("layer 1"), GameWorld.Picture("layer 2") };
        water.AddComponent(new WaterAnim { WaterSprite = frames });
        var picture = water.GetComponent<SpriteRenderer>()!;

        world.Frames(3);
        Assert.Same(frames[0], picture.Sprite);
        world.Seconds(1f);
        Assert.Same(frames[1], picture.Sprite);

        // Hiding the parent makes the water inactive without touching the component itself.
        popup.SetActive(false);
        world.Seconds(2f);
        popup.SetActive(true);
        // Emptied on purpose: the first picture can only be there afterwards if the animation has
        // restarted and set it.
        picture.Sprite = null;
        world.Frames(3);
        Assert.Same(frames[0], picture.Sprite);
    }

    [Fact]
    public void A_short_list_leaves_the_picture_and_warns_once()
    {
        var water = GameWorld.Pictured("MainWater", default);
        var only = GameWorld.Picture("only");
        water.AddComponent(new WaterAnim { WaterSprite = [only] });
        // 4.5 s cover several one-second turns, so a warning given at each turn would show up as
        // more than one line.
        world.Seconds(4.5f);
        Assert.Same(only, water.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Single(world.Runtime.Log.Lines, l => l.Text.StartsWith("WaterAnim on \"MainWater\"", StringComparison.Ordinal));
    }
}
