using System.Numerics;
using Engine;
using Game.Minigames.Outdoor;

namespace Game.Tests.Minigames.Outdoor;

public sealed class FlowerBedTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(3f, 1f, false)]   // on the right edge
    [InlineData(-1f, 1f, false)]  // on the left edge
    [InlineData(1f, 2f, false)]   // on the top edge
    [InlineData(1f, 0f, false)]   // on the bottom edge
    [InlineData(3f, 2f, false)]   // on a corner
    [InlineData(4f, 1f, false)]
    public void The_bed_holds_what_lies_strictly_between_its_corners(float x, float y, bool inside)
    {
        var upperRight = new SceneObject("FieldArea");
        upperRight.Transform.Position = new Vector3(3, 2, 0);
        var lowerLeft = new SceneObject("FieldArea2");
        lowerLeft.Transform.Position = new Vector3(-1, 0, 0);

        Assert.Equal(inside, FlowerBed.Contains(new Vector3(x, y, 0), upperRight, lowerLeft));
    }
}
