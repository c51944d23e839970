using System.Numerics;
using Engine;
using Game.Playhouse;

namespace Game.Minigames.Outdoor;

/// <summary>
/// Slides a swim ring put into the pool to its own place there. A ring carries its number as the fifth
/// character of its name ("Ring1Red" goes to the first place); anything else stays where it landed.
/// </summary>
public sealed class OutdoorRing : Behaviour
{
    private const int NumberIndex = 4;

    public SceneObject? ringObj;
    public Vector2[] Positions = [];

    private PlacingObjectData? area;
    private readonly HashSet<string> unplaced = [];

    protected override void OnEnable()
    {
        area = GetComponent<PlacingObjectData>();
        if (area != null) area.OnObjectPlaced += StartEffect;
    }

    protected override void OnDisable()
    {
        if (area != null) area.OnObjectPlaced -= StartEffect;
        area = null;
    }

    /// <summary>The area's placed event; which point it names does not matter.</summary>
    public void StartEffect(Transform parents)
    {
        if (ringObj == null || ringObj.Transform.ChildCount == 0) return;
        var ring = ringObj.Transform.GetChild(0);
        if (PlaceOf(ring.SceneObject.Name) is not { } place)
        {
            if (unplaced.Add(ring.SceneObject.Name))
                Log.Warning($"OutdoorRing: \"{ring.SceneObject.Name}\" has no place number at index {NumberIndex}; it stays where it is");
            return;
        }
        ring.TweenLocalMove(new Vector3(place.X, place.Y, 0), 0.5f).SetEase(Ease.Linear);
    }

    private Vector2? PlaceOf(string name)
    {
        if (name.Length <= NumberIndex || !int.TryParse(name.AsSpan(NumberIndex, 1), out var n)) return null;
        return n >= 1 && n <= Positions.Length ? Positions[n - 1] : null;
    }
}
