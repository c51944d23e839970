using Game.Tests.Scenes;

namespace Game.Tests.Minigames.Shared;

/// <summary>Where a free-play game's step arrow stands: over the thing named, or parked out of view.</summary>
public static class StepArrowAssert
{
    public static void PointsAt(string arrowName, string? thing, float above)
    {
        var arrow = SceneRun.Find(arrowName).Transform.Position;
        if (thing == null)
        {
            Assert.True(arrow.X > 50, $"{arrowName} is still in view with nothing to point at");
            return;
        }
        var target = SceneRun.Find(thing).Transform.Position;
        Assert.Equal(target.X, arrow.X, 2);
        // The bob takes it down by up to 0.2 from its place.
        Assert.InRange(arrow.Y - target.Y, above - 0.25f, above + 0.01f);
    }
}
