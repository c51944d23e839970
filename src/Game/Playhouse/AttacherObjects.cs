using System.Numerics;
using Engine;

namespace Game.Playhouse;

/// <summary>
/// An item tied to a fixed point by a drawn thread. It can only be put into its accepting areas;
/// anywhere else it goes back to where it started. It never stands on a floor.
/// </summary>
public sealed class AttacherObjects : Interactable
{
    private const float SnapSeconds = 0.25f;

    /// <summary>The fixed end of the thread.</summary>
    public Transform? startingStaticPoint;
    /// <summary>The end of the thread on the item.</summary>
    public Transform? endingMovingPoint;
    /// <summary>Template of the thread: a <see cref="ThreadRenderer"/> with a line renderer.</summary>
    public Template? threadTemplate;
    /// <summary>Optional picture drawn along the line.</summary>
    public Sprite? threadMaterial;
    public Color threadColor = Color.White;
    public float threadWidth = 0.05f;

    private ThreadRenderer? threadUsing;
    private Transform? endPoint;
    private Vector3 initialPosition;

    protected override void OnEnable()
    {
        if (threadTemplate == null) return;
        // One thread per item: the one made at an earlier enabling goes.
        if (threadUsing != null) SceneObject.Destroy(threadUsing.SceneObject);
        var thread = threadTemplate.Instantiate();
        thread.SetActive(true);
        threadUsing = thread.GetComponent<ThreadRenderer>();
        var line = thread.GetComponent<LineRenderer>();
        if (line != null)
        {
            if (threadMaterial != null) line.Texture = threadMaterial;
            line.StartColor = line.EndColor = threadColor.WithAlpha(1f);
            line.StartWidth = line.EndWidth = threadWidth;
        }
        var points = threadUsing?.arrayOfThreadPoints;
        if (points is not { Length: > 0 }) { endPoint = null; return; }
        if (startingStaticPoint != null) points[0].Position = startingStaticPoint.Position;
        endPoint = points[^1];
    }

    protected override void OnStart()
    {
        base.OnStart();
        initialPosition = Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (endPoint != null && endingMovingPoint != null) endPoint.Position = endingMovingPoint.Position;
    }

    protected override void OnDestroy()
    {
        if (threadUsing != null) SceneObject.Destroy(threadUsing.SceneObject);
    }

    public override void InteractedWith()
    {
        var picture = GetComponent<SpriteRenderer>();
        float r = 0.25f * (picture?.Bounds.Size.X ?? 0f);
        foreach (var c in Physics2D.OverlapCircleAll(Vec.XY(Transform.Position), r))
        {
            var area = c.GetComponent<PlacingObjectData>();
            if (area == null) continue;
            int j = AreaIndex(c);
            if (j < 0) continue;
            Log.Info(InsideAreaLine);
            if (!area.HasPoints)
            {
                Transform.SetParent(area.Transform);
                Transform.LocalScale = originalScale;
                PlayPlacementSound(area);
                ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
                return;
            }
            int k = FindNearestAvailableChildPointInArea(j);
            if (k < 0) continue;
            var point = area.arrayOfPoints[k];
            PlayPlacementSound(area);
            Transform.SetParent(point);
            Transform.LocalScale = originalScale;
            ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
            Transform.TweenMove(point.Position, SnapSeconds);
            return;
        }
        ResetAttacherObject();
    }

    private void PlayPlacementSound(PlacingObjectData area) =>
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);

    /// <summary>Back to where it started, gliding there in 0.25 s.</summary>
    public void ResetAttacherObject()
    {
        ChangeMySortingOrderAccordingToPlace(initSortingOrder, DefaultSortingLayer);
        Transform.SetParent(initParent);
        Transform.LocalScale = originalScale;
        Transform.LocalRotation = originalRotation;
        Transform.TweenLocalMove(initialPosition, SnapSeconds);
    }
}
