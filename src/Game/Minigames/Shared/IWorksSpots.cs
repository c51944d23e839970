using System.Numerics;
using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// A carried thing that works on spots while it is held or rests there (the duster on the dust, the
/// garden's pot over a flower) lists the spots still to do, each with where its middle is to be held
/// to work that spot, so the scan can take it there. A spot is done when it is no longer listed.
/// </summary>
public interface IWorksSpots
{
    void ListSpots(List<WorkSpot> results);
}

/// <summary>A spot still to do, and the world point where the carried thing's middle works it.</summary>
public readonly record struct WorkSpot(SceneObject Spot, Vector2 HoldAt);
