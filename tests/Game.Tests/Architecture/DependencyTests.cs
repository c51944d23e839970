namespace Game.Tests.Architecture;

public class DependencyTests
{
    // Only the executable may know the window library; everything else runs headless.
    [Theory]
    [InlineData(typeof(Engine.Runtime))]
    [InlineData(typeof(Game.Ads.MobAdsNetwork))]
    public void Engine_and_game_never_reference_the_window_library(Type sample)
    {
        var refs = sample.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(refs, n => n.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase) || n.StartsWith("SkiaSharp", StringComparison.OrdinalIgnoreCase));
    }
}
