namespace Engine;

/// <summary>
/// A route listener that acts only on presses over some objects of its own says which they are now,
/// so a pointer that must be aimed (the scan) can find them; they have no pointer hooks to be found by.
/// </summary>
public interface IPressTargets
{
    /// <summary>Adds the objects a press on which this listener would act now.</summary>
    void ListTargets(List<SceneObject> results);
}
