using Engine;
using Game.Sound;

namespace Game.Playhouse;

/// <summary>
/// A place items can be put into: a trigger collider, ordered snap points, the draw order a
/// placed item takes, and the sounds, animation and event of a placement. A point is free when
/// it has no child.
/// </summary>
public class PlacingObjectData : Behaviour
{
    /// <summary>An item placed here shrinks away and goes home.</summary>
    public bool isTouchedObjectReset;
    public bool isManualMode;
    public SpriteRenderer? objectForReference_SP;
    /// <summary>Wins over <see cref="objectForReference_SP"/> when both are set.</summary>
    public SkinnedSpriteMesh? objectForReference_SMI;
    public int sortingOrderOfPlacingObject;
    public string sortingLayerNameOfPlacingObject = "Default";
    /// <summary>The points are the direct children, collected at every enable.</summary>
    public bool isAutoGet;
    public Transform[] arrayOfPoints = [];
    public AnimationClip? clipToPlay;
    public AudioClip[] arrayOfObjectPlacedSounds = [];
    public bool isLoopType;
    public float ClipVolume = 0.5f;
    public AudioSource? myAudioSource;
    public Collider2D? myCollider2D;

    public event ObjectPlacedTo? OnObjectPlaced;

    /// <summary>One order above the reference, recomputed at every query so it follows the reference.</summary>
    public int getSortingOrderToPlace
    {
        get
        {
            if (isManualMode) return sortingOrderOfPlacingObject;
            if (objectForReference_SP != null) sortingOrderOfPlacingObject = objectForReference_SP.SortingOrder + 1;
            if (objectForReference_SMI != null) sortingOrderOfPlacingObject = objectForReference_SMI.SortingOrder + 1;
            return sortingOrderOfPlacingObject;
        }
    }

    public string getSortingLayerNameToPlace
    {
        get
        {
            if (isManualMode) return sortingLayerNameOfPlacingObject;
            if (objectForReference_SP != null) sortingLayerNameOfPlacingObject = objectForReference_SP.SortingLayerName;
            if (objectForReference_SMI != null) sortingLayerNameOfPlacingObject = objectForReference_SMI.SortingLayerName;
            return sortingLayerNameOfPlacingObject;
        }
    }

    /// <summary>Whether the area has at least one point.</summary>
    public bool HasPoints => arrayOfPoints is { Length: > 0 };

    protected override void OnEnable()
    {
        if (isAutoGet)
        {
            var t = Transform;
            arrayOfPoints = new Transform[t.ChildCount];
            for (int i = 0; i < arrayOfPoints.Length; i++) arrayOfPoints[i] = t.GetChild(i);
        }
        if (!isManualMode) _ = getSortingOrderToPlace;
    }

    protected override void OnStart()
    {
        myCollider2D = GetComponent<Collider2D>();
        if (myCollider2D != null) myCollider2D.IsTrigger = true;
        if (isLoopType) myAudioSource = LoopSource.Add(SceneObject, ClipVolume);
    }

    /// <summary>The area's collider, also before its first frame (areas inside inactive items).</summary>
    public Collider2D? AreaCollider => myCollider2D ?? GetComponent<Collider2D>();

    public void StopLoopSound() => SoundManagers.StopAndClear(myAudioSource);

    public void PlayObjectPlacedEvent(Transform point) => OnObjectPlaced?.Invoke(point);
}
