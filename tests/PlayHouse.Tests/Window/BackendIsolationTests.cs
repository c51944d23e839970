/*
 * Looks at the direct references of the two assemblies holding Runtime and GameBoot; a library
 * reached only through another assembly is not noticed.
 */
namespace PlayHouse.Tests.Window;

public sealed class BackendIsolationTests
{
    [Theory]
    [InlineData(typeof(Engine.Runtime))]
    [InlineData(typeof(Game.GameBoot))]
    public void Engine_and_game_know_neither_the_window_nor_the_art_libraries(Type anyType)
    {
        var references = anyType.Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.DoesNotContain(references, n => n is "Raylib-cs" || n!.StartsWith("SkiaSharp") || n.StartsWith("Svg"));
    }
}
