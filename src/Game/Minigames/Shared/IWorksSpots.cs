using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// A carried thing that works on spots while it rests on them (the duster on the dust) lists the spots
/// still to do, so the scan can take it there; the spots have no arrow to show them.
/// </summary>
public interface IWorksSpots
{
    /// <summary>Adds the spots still to do; a spot is done when its picture has faded out.</summary>
    void ListSpots(List<SceneObject> results);
}
