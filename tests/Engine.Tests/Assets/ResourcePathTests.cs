/*
 * Checks how AssetDatabase turns a loose resource path into a sprite id, and how it records which
 * sprites were asked for. The constructor writes small SVG files into a temporary art folder, each
 * test opens a database on that folder, and Dispose deletes it. xUnit creates a new instance per
 * test case, so no case sees another's files.
 */
namespace Engine.Tests.Assets;

public class ResourcePathTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "art-" + Guid.NewGuid().ToString("N"));

    public ResourcePathTests()
    {
        foreach (var id in new[] { "playroom/on", "basement/washing machine/on", "washroom/brush", "washroom/brush top", "outdoor/1" })
        {
            var file = Path.Combine(root, "art", id + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 20 10"/>""");
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Matching ignores case and compares whole segments from the end. "Basement/washing
    /// machine/on" shares three segments with its sprite and one with "playroom/on", so the longer
    /// match wins, while "brush" does not pick "brush top".
    /// </summary>
    [Theory]
    [InlineData("Basement/washing machine/on", "basement/washing machine/on")]
    [InlineData("1stFloor/WashRoom/Update/ToiletCleaning/brush top", "washroom/brush top")]
    [InlineData("1stFloor/WashRoom/Update/ToiletCleaning/brush", "washroom/brush")]
    [InlineData("OutDoor/1", "outdoor/1")]
    [InlineData("playroom/on", "playroom/on")]
    [InlineData("Kitchen/none", null)]
    public void Resource_paths_find_the_sprite_sharing_the_most_trailing_segments(string path, string? id)
    {
        _ = new TestWorld();
        var assets = new AssetDatabase(root);
        Assert.Equal(id, assets.LoadSprite(path)?.Id);
    }

    [Fact]
    public void Sprites_looked_up_are_handed_over_once()
    {
        _ = new TestWorld();
        var assets = new AssetDatabase(root);
        // Empties the list first, so the assertion below covers just the four lookups that follow.
        assets.TakeRequestedSprites();

        assets.GetSprite("washroom/brush");
        assets.LoadSprite("Basement/washing machine/on");
        assets.GetSprite("washroom/brush");
        assets.GetSprite("kitchen/none");

        // The repeated brush appears once and the unknown id not at all. Sorting keeps the test
        // independent of the order of handover.
        Assert.Equal(["basement/washing machine/on", "washroom/brush"], assets.TakeRequestedSprites().Select(s => s.Id).Order());
        Assert.Empty(assets.TakeRequestedSprites());
    }
}
