using System.Numerics;
using Engine;

namespace Game.Playhouse;

/// <summary>
/// The interactable of a character: hands that hold items, body-part areas, interchangeable
/// clothes, its own release decision (fixed search radius, stacking on the same spot) and a way
/// home either to the character bar or to where it was picked up.
/// </summary>
public sealed class CharacterManager : Interactable
{
    internal const string CharacterLayer = "Character_Layer";
    private const float SearchRadius = 0.15f;
    private const float SnapSeconds = 0.25f;
    private const float FallSeconds = 0.5f;
    /// <summary>Picked up at or below this height means taken from the character bar.</summary>
    private const float BarPickHeight = -3.5f;

    public bool isInCharacterBar = true;
    public SceneObject[] arrayOfShirts = [];
    public SceneObject[] arrayOfPents = [];
    public SceneObject[] arrayOfShoes = [];
    public int currentShirtNumber, currentPentNumber, currentShoesNumber;
    public bool AutoGetParts;
    /// <summary>[0] left hand, [1] right hand; each hand's child 0 holds an item.</summary>
    public Transform?[] arrayOfHands = new Transform?[2];
    public PlacingObjectData[] arrayOfBodyParts = [];
    /// <summary>The character bar a character taken from it goes back to.</summary>
    [FromScene] public CharacterBarController? bar;

    private bool stopRecursion;
    private bool stopAnimationEvent;

    /// <summary>Only the layer: a character's rest scale and position are the scene's values.</summary>
    protected override void OnCreate() => PutOnInteractableLayer();

    protected override void OnStart()
    {
        base.OnStart();
        if (AutoGetParts)
        {
            foreach (var t in GetComponentsInChildren<Transform>())
            {
                if (t.ChildCount == 0) continue;
                if (t.SceneObject.Name == "LeftArm_3") arrayOfHands[0] = t.GetChild(0);
                else if (t.SceneObject.Name == "RightArm_3") arrayOfHands[1] = t.GetChild(0);
            }
        }
        arrayOfBodyParts = GetComponentsInChildren<PlacingObjectData>();
    }

    public override void InteractedWith()
    {
        PutOnInteractableLayer();
        isInCharacterBar = false;
        ShowHands(true);
        var ownArea = GetComponent<PlacingObjectData>();
        if (ownArea != null) ownArea.Enabled = true;
        if (!isAllowToChangeAnimation) { DetectNearestGround(true); return; }

        var p = Vec.XY(Transform.Position);
        bool floor = false;
        foreach (var c in Physics2D.OverlapCircleAll(p, SearchRadius))
        {
            var area = c.GetComponent<PlacingObjectData>();
            if (area == null) { floor |= c.Tag == GroundTag; continue; }
            int j = AreaIndex(c);
            if (j < 0) continue;
            Log.Info(InsideAreaLine);
            if (!area.HasPoints)
            {
                Transform.SetParent(area.Transform);
                Transform.LocalScale = originalScale;
                ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
                lastInteractedWithObject = area.SceneObject;
                return;
            }
            int k = FindNearestAvailableChildPointInArea(j);
            if (k >= 0) { CharacterSnap(area, k); return; }
        }
        if (floor) { ChangeMySortingOrderAccordingToWorld(); return; }

        foreach (var hit in Physics2D.RaycastAll(p, -Vector2.UnitY))
        {
            var area = hit.Collider.GetComponent<PlacingObjectData>();
            if (area == null) { floor |= hit.Collider.Tag == GroundTag; continue; }
            int j = AreaIndex(hit.Collider);
            if (j < 0) continue;
            Log.Info(BelowAreaLine);
            if (!area.HasPoints)
            {
                Transform.SetParent(area.Transform);
                Transform.LocalScale = originalScale;
                ChangeMySortingOrderAccordingToWorld();
                Transform.TweenMove(new Vector3(p.X, area.Transform.Position.Y, 0), FallSeconds);
                lastInteractedWithObject = area.SceneObject;
                return;
            }
            int k = FindNearestAvailableChildPointInArea(j);
            if (k >= 0) { CharacterSnap(area, k); return; }
        }
        if (floor) DetectNearestGround(false);
        else ResetMyCharacter();
    }

    private void CharacterSnap(PlacingObjectData area, int k)
    {
        var point = area.arrayOfPoints[k];
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
        Transform.SetParent(point);
        Transform.LocalScale = originalScale;
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
        Transform.TweenMove(point.Position, SnapSeconds).OnComplete(() => area.PlayObjectPlacedEvent(point));
        if (area.clipToPlay != null) GetComponent<Animator>()?.Play(area.clipToPlay.Name);
        lastInteractedWithObject = area.SceneObject;
    }

    // The character rules hide the item's ones on purpose: calls made through an Interactable
    // reference keep the item's rules, as the rest of the system expects.

    /// <summary>Draw order by height; a character on the spot (within 0.1) of another is drawn above it.</summary>
    public new void ChangeMySortingOrderAccordingToWorld()
    {
        int extra = StackedCharacterOrder(2f, 0.1f);
        ChangeMySortingOrderAccordingToPlace(HeightOrder(screenHeightFromCenter, Transform.Position.Y) + extra, DefaultSortingLayer);
    }

    public new void DetectNearestGround(bool onGround)
    {
        Log.Info("Ground Detected");
        if (onGround && TouchesFloor()) { ChangeMySortingOrderAccordingToWorld(); return; }
        var floor = NearestFloorBelow();
        if (floor == null) { ResetMyCharacter(); return; }
        Transform.TweenMoveY(floor.Position.Y, FallSeconds).OnComplete(ChangeMySortingOrderAccordingToWorld);
    }

    /// <summary>Back to the bar when it was taken from there, else back to where it was picked up.</summary>
    public void ResetMyCharacter()
    {
        Log.Info("Resetting the Character Position.");
        Transform.Rotation = originalRotation;
        bool fromBar = ItemMover.previousPosition.Y <= BarPickHeight && bar is { IsDestroyed: false } && bar.arrayOfStandingPoints.Length > 0;
        if (fromBar)
        {
            var point = bar!.arrayOfStandingPoints[bar.FindTheNearestChild_WithoutParent(Transform)];
            Transform.SetParent(point);
            Transform.LocalPosition = Vector3.Zero;
            isInCharacterBar = true;
            ChangeMySortingOrderAccordingToPlace(initSortingOrder, CharacterLayer);
        }
        else
        {
            Transform.SetParent(null);
            Transform.Position = ItemMover.previousPosition;
            if (stopRecursion) stopRecursion = false;
            else
            {
                stopRecursion = true;
                InteractedWith();
                stopRecursion = false;
            }
        }
        float f = bar?.CharacterScalingUpFactor ?? CharacterBarController.DefaultScalingUpFactor;
        Transform.LocalScale = new Vector3(f, f, 1);
    }

    /// <summary>Shows or hides both hands.</summary>
    internal void ShowHands(bool shown)
    {
        foreach (var hand in arrayOfHands) hand?.SceneObject.SetActive(shown);
    }

    public void ChangeMyShirtTo(int index) => ShowOnly(arrayOfShirts, index);
    public void ChangeMyPentTo(int index) => ShowOnly(arrayOfPents, index);
    public void ChangeMyShoesTo(int index) => ShowOnly(arrayOfShoes, index);

    private static void ShowOnly(SceneObject[] pieces, int index)
    {
        foreach (var piece in pieces) piece?.SetActive(false);
        if (index >= 0 && index < pieces.Length) pieces[index]?.SetActive(true);
    }

    // Animation events: one hand event per clip until ResetMyAnimatorEventValues.

    public void ChangeLeftHandSorting(int orderNumber) => ChangeHandSorting("SpriteMeshes/LeftArm_2", orderNumber);

    public void ChangeRightHandSorting(int orderNumber) => ChangeHandSorting("SpriteMeshes/RightArm_2", orderNumber);

    private void ChangeHandSorting(string armPath, int orderNumber)
    {
        if (stopAnimationEvent) return;
        stopAnimationEvent = true;
        var arm = Transform.Find(armPath)?.GetComponent<SkinnedSpriteMesh>();
        if (arm == null) return;
        arm.SortingOrder = orderNumber == 1 ? GetHighestSortingOrder() + 1 : GetLowesetSortingOrder() - 1;
    }

    public void ResetMyAnimatorEventValues() => stopAnimationEvent = false;
}
