using System.Numerics;
using Engine;
using Game.Sound;

namespace Game.Playhouse;

/// <summary>
/// An item the child can drag. Remembers its home, knows which placing areas accept it, and
/// decides where it lands when let go (<see cref="InteractedWith"/>): the nearest free point of
/// an accepting area, an area without points, the floor it stands on, the nearest floor below,
/// or home. Owns the item's draw order (by place or by height), its placement sounds and its loop.
/// Items take their first-frame values before other behaviours start, because a room restore
/// re-runs their release decision on its own first frame.
/// </summary>
[RunOrder(-100)]
public class Interactable : Behaviour
{
    internal const string InteractableLayerName = "InteractableObject";
    internal const string GroundTag = "Ground";
    internal const string DefaultSortingLayer = "Default";
    internal const string InsideAreaLine = "Object is dragged inside an area";
    internal const string BelowAreaLine = "We raycasted and get an area with points or nor..";
    private const float SnapSeconds = 0.25f;
    private const float FallSeconds = 0.5f;
    private const float FloorCheckRadius = 0.1f;
    private const float OccupiedDistance = 100f;

    public Collider2D[] arrayOfAreasToCollideWith = [];
    public bool isAllowToDrag = true;
    /// <summary>
    /// While it may not be dragged, a press on it is still its own (it is a game's offer): the item under
    /// it is not lifted by the same press.
    /// </summary>
    public bool keepsPress;
    public bool isCheckDownwards = true;
    public bool isAllowToChangeAnimation = true;
    public AnimationClip? animationToTrigger;
    public bool isAllowToResetAnimationOnTouch = true;
    public AudioClip? tappingSound;
    public AudioClip[] arrayOfObjectPlacedSounds = [];
    public bool isLoopType;
    public float ClipVolume = 0.5f;
    public AudioSource? myAudioSource;
    public Vector3 originalScale = Vector3.One;
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;
    /// <summary>The area the item was last put into; the item mover undoes its reaction on the next pick.</summary>
    public SceneObject? lastInteractedWithObject;
    /// <summary>The room's sound player.</summary>
    [FromScene(Optional = true)] public SoundManager? sounds;

    public event OnTocuhStart? OnTouchDown;
    public event OnTocuhEnded? OnTouchEnded;

    protected float screenHeightFromCenter;
    protected Transform? initParent;
    protected int initSortingOrder;
    protected bool initAllowToDrag;
    private float boundsArea = 0.25f;
    private readonly List<SpriteRenderer> renderers = new();

    protected override void OnCreate()
    {
        originalScale = Transform.LocalScale;
        originalPosition = Transform.LocalPosition;
        PutOnInteractableLayer();
    }

    protected override void OnStart()
    {
        screenHeightFromCenter = Screen.Height * 0.5f;
        initParent = Transform.Parent;
        originalRotation = Transform.LocalRotation;
        initAllowToDrag = isAllowToDrag;
        initSortingOrder = GetLowesetSortingOrder();
        var picture = FirstPicture();
        if (picture != null) boundsArea = picture.Bounds.Size.X;
        if (isLoopType) myAudioSource = LoopSource.Add(SceneObject, ClipVolume);
    }

    protected void PutOnInteractableLayer()
    {
        int layer = LayerMask.NameToLayer(InteractableLayerName);
        if (layer >= 0) SceneObject.Layer = layer;
    }

    /// <summary>The first sprite renderer of the hierarchy, or else its first skinned mesh.</summary>
    private SpriteRenderer? FirstPicture()
    {
        var all = GetComponentsInChildren<SpriteRenderer>();
        foreach (var r in all) if (r is not SkinnedSpriteMesh) return r;
        return all.Length > 0 ? all[0] : null;
    }

    // ---- release decision ----

    public virtual void InteractedWith()
    {
        var p = Vec.XY(Transform.Position);
        bool onFloor = false;
        foreach (var c in Physics2D.OverlapCircleAll(p, boundsArea * 0.25f))
        {
            var area = c.GetComponent<PlacingObjectData>();
            if (area != null && area.Enabled)
            {
                int j = AreaIndex(c);
                if (j < 0) continue;
                Log.Info(InsideAreaLine);
                if (!area.HasPoints) { PlaceInAreaNear(area); return; }
                int k = FindNearestAvailableChildPointInArea(j);
                if (k >= 0) { Snap(area, k, below: false); return; }
            }
            else if (c.Tag == GroundTag) onFloor = true;
        }
        if (onFloor) { ChangeMySortingOrderAccordingToWorld(); return; }
        if (!isCheckDownwards) { DetectNearestGround(false); return; }

        bool floorBelow = false;
        foreach (var hit in Physics2D.RaycastAll(p, -Vector2.UnitY))
        {
            var area = hit.Collider.GetComponent<PlacingObjectData>();
            if (area != null && area.Enabled)
            {
                int j = AreaIndex(hit.Collider);
                if (j < 0) continue;
                Log.Info(BelowAreaLine);
                if (!area.HasPoints) { PlaceInAreaBelow(area, p); return; }
                int k = FindNearestAvailableChildPointInArea(j);
                if (k >= 0) { Snap(area, k, below: true); return; }
            }
            else if (hit.Collider.Tag == GroundTag) floorBelow = true;
        }
        if (floorBelow) DetectNearestGround(false);
        else ResetMe();
    }

    /// <summary>Index of the collider in <see cref="arrayOfAreasToCollideWith"/> (by identity), or -1.</summary>
    protected int AreaIndex(Collider2D c) => Array.IndexOf(arrayOfAreasToCollideWith, c);

    private void Snap(PlacingObjectData area, int k, bool below)
    {
        var point = area.arrayOfPoints[k];
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
        Transform.SetParent(point);
        Transform.LocalScale = originalScale;
        Transform.LocalRotation = originalRotation;
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
        Transform.TweenMove(point.Position, SnapSeconds).OnComplete(() => area.PlayObjectPlacedEvent(point));
        if (area.isTouchedObjectReset)
        {
            Transform.TweenScale(0f, SnapSeconds).OnComplete(ResetMe);
            if (!below) return;
        }
        if (area.clipToPlay != null) GetComponent<Animator>()?.Play(area.clipToPlay.Name);
        else if (!below && animationToTrigger != null) TriggerAreaAnimation(area);
        lastInteractedWithObject = area.SceneObject;
    }

    /// <summary>The area plays the item's animation; the item sits on the point at once and no placed event follows.</summary>
    private void TriggerAreaAnimation(PlacingObjectData area)
    {
        Tweens.Pause(Transform);
        Transform.LocalPosition = Vector3.Zero;
        area.GetComponent<Animator>()?.Play(animationToTrigger!.Name);
        var areaItem = area.GetComponent<Interactable>();
        if (areaItem != null) areaItem.isAllowToChangeAnimation = false;
    }

    private void PlaceInAreaNear(PlacingObjectData area)
    {
        Transform.SetParent(area.Transform);
        Transform.LocalScale = originalScale;
        ChangeMySortingOrderAccordingToWorld();
        FinishAreaWithoutPoints(area);
    }

    private void PlaceInAreaBelow(PlacingObjectData area, Vector2 p)
    {
        Transform.SetParent(area.Transform);
        Transform.LocalScale = originalScale;
        Transform.TweenMove(new Vector3(p.X, area.Transform.Position.Y, 0), FallSeconds).OnComplete(ChangeMySortingOrderAccordingToWorld);
        FinishAreaWithoutPoints(area);
    }

    private void FinishAreaWithoutPoints(PlacingObjectData area)
    {
        if (animationToTrigger != null) GetComponent<Animator>()?.Play(animationToTrigger.Name);
        lastInteractedWithObject = area.SceneObject;
    }

    /// <summary>
    /// Index of the nearest free point of the area whose collider is entry <paramref name="areaIndex"/>
    /// of <see cref="arrayOfAreasToCollideWith"/>; the item's own point comes first; -1 when all are taken.
    /// </summary>
    public int FindNearestAvailableChildPointInArea(int areaIndex)
    {
        var points = arrayOfAreasToCollideWith[areaIndex]?.GetComponent<PlacingObjectData>()?.arrayOfPoints;
        if (points == null || points.Length == 0) return -1;
        var here = Transform.Position;
        float best = 0;
        int result = -1;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            float d = point == null ? OccupiedDistance
                : point.ChildCount == 0 ? Vector3.Distance(here, point.Position)
                : Transform.Parent == point ? -1f
                : OccupiedDistance;
            if (i == 0) { best = d; result = d == OccupiedDistance ? -1 : 0; }
            else if (best > d) { best = d; result = i; }
        }
        return result;
    }

    /// <summary>Falls onto the nearest floor straight below; goes home when there is none.</summary>
    public void DetectNearestGround(bool onGround)
    {
        if (onGround && TouchesFloor()) { ChangeMySortingOrderAccordingToWorld(); return; }
        var floor = NearestFloorBelow();
        if (floor == null) { ResetMe(); return; }
        Transform.TweenMoveY(floor.Position.Y, FallSeconds).OnComplete(ChangeMySortingOrderAccordingToWorld);
    }

    protected bool TouchesFloor()
    {
        foreach (var c in Physics2D.OverlapCircleAll(Vec.XY(Transform.Position), FloorCheckRadius))
            if (c.Tag == GroundTag) return true;
        return false;
    }

    /// <summary>Among the floors straight below, the one whose object is nearest (under 100 units).</summary>
    protected Transform? NearestFloorBelow()
    {
        var here = Transform.Position;
        Transform? nearest = null;
        float best = OccupiedDistance;
        foreach (var hit in Physics2D.RaycastAll(Vec.XY(here), -Vector2.UnitY))
        {
            if (hit.Collider.Tag != GroundTag) continue;
            float d = Vector3.Distance(hit.Transform.Position, here);
            if (d < best) { best = d; nearest = hit.Transform; }
        }
        return nearest;
    }

    /// <summary>Back home: parent, scale, position, rotation, drag flag and draw order as on the first frame.</summary>
    public void ResetMe()
    {
        Transform.SetParent(initParent);
        Transform.LocalScale = originalScale;
        Transform.LocalPosition = originalPosition;
        Transform.Rotation = originalRotation;
        isAllowToDrag = initAllowToDrag;
        ChangeMySortingOrderAccordingToPlace(initSortingOrder, DefaultSortingLayer);
    }

    public void StartAction() => OnTouchDown?.Invoke();

    public void EndAction() => OnTouchEnded?.Invoke();

    // ---- sounds ----

    public void PlayARandomPlaceOrItemSound(AudioClip[]? PODSounds, bool isLoop, AudioSource? mySource)
    {
        if (PODSounds is { Length: > 0 })
        {
            var clip = PODSounds[Rng.Range(0, PODSounds.Length)];
            if (isLoop) SoundManagers.Restart(mySource, clip);
            else sounds?.PlayEffect(clip);
        }
        else if (arrayOfObjectPlacedSounds is { Length: > 0 })
        {
            if (isLoopType) PlayLoopSound();
            else sounds?.PlayEffect(arrayOfObjectPlacedSounds[Rng.Range(0, arrayOfObjectPlacedSounds.Length)]);
        }
    }

    public void PlayLoopSound()
    {
        if (myAudioSource == null || arrayOfObjectPlacedSounds.Length == 0) return;
        SoundManagers.Restart(myAudioSource, arrayOfObjectPlacedSounds[Rng.Range(0, arrayOfObjectPlacedSounds.Length)]);
    }

    public void StopLoopSound() => SoundManagers.StopAndClear(myAudioSource);

    // ---- draw order ----

    /// <summary>Draw order by height: lower in the room is drawn in front; characters close by stack.</summary>
    public void ChangeMySortingOrderAccordingToWorld()
    {
        int extra = GetComponent<CharacterManager>() != null ? StackedCharacterOrder(0.4f, 0.5f) : 0;
        ChangeMySortingOrderAccordingToPlace(HeightOrder(screenHeightFromCenter, Transform.Position.Y) + extra, DefaultSortingLayer);
    }

    /// <summary>| truncate(half screen height) − truncate(100 × y) |, truncating toward zero.</summary>
    internal static int HeightOrder(float halfScreenHeight, float y) => Math.Abs((int)halfScreenHeight - (int)(100f * y));

    /// <summary>The highest order among other characters found within the radius whose position is within the distance.</summary>
    protected int StackedCharacterOrder(float radius, float distance)
    {
        int extra = 0;
        var here = Transform.Position;
        int mask = LayerMask.FromNames(InteractableLayerName);
        foreach (var c in Physics2D.OverlapCircleAll(Vec.XY(here), radius, mask))
        {
            if (c.SceneObject.Name == SceneObject.Name) continue;
            var other = c.GetComponentInParent<CharacterManager>();
            if (other == null || other == this) continue;
            if (Vector3.Distance(other.Transform.Position, here) > distance) continue;
            extra = Math.Max(extra, other.GetHighestSortingOrder());
        }
        return extra;
    }

    /// <summary>Moves every renderer to the layer so that the lowest ends at <paramref name="l"/>, keeping the item's own stacking.</summary>
    public void ChangeMySortingOrderAccordingToPlace(int l, string sortingLayerName)
    {
        int d = l - GetLowesetSortingOrder();
        CollectRenderers();
        foreach (var r in renderers)
        {
            r.SortingLayerName = sortingLayerName;
            r.SortingOrder += d;
        }
    }

    public int GetLowesetSortingOrder()
    {
        CollectRenderers();
        if (renderers.Count == 0) return 0;
        int min = int.MaxValue;
        foreach (var r in renderers) min = Math.Min(min, r.SortingOrder);
        return min;
    }

    public int GetHighestSortingOrder()
    {
        CollectRenderers();
        if (renderers.Count == 0) return 0;
        int max = int.MinValue;
        foreach (var r in renderers) max = Math.Max(max, r.SortingOrder);
        return max;
    }

    /// <summary>Every sprite renderer and skinned mesh of the hierarchy, inactive ones included.</summary>
    private void CollectRenderers()
    {
        renderers.Clear();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
    }
}
