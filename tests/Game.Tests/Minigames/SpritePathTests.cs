using Engine;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames;

/// <summary>
/// The pictures the washroom and pool games load by resource path are found by their last segments; a
/// new picture sharing those names must not take their place.
/// </summary>
public sealed class SpritePathTests : IDisposable
{
    private readonly SceneRun run = new("Washroom");

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("1stFloor/WashRoom/Update/ToiletCleaning/brush", "washroom/brush")]
    [InlineData("1stFloor/WashRoom/Update/ToiletCleaning/brush top", "washroom/brush top")]
    [InlineData("OutDoor/Update/swimming pool/water layer 1", "outdoor/water layer 1")]
    [InlineData("OutDoor/Update/swimming pool/water layer 2", "outdoor/water layer 2")]
    public void A_resource_path_finds_its_picture(string path, string id)
    {
        var picture = run.Runtime.Assets.GetSprite(id);
        Assert.NotNull(picture);
        Assert.Same(picture, Resources.LoadSprite(path));
    }
}
