using System.Numerics;
using Engine;

namespace Game.Playhouse;

/// <summary>
/// A piece of clothing. Dropped on a character it dresses the character and the piece worn
/// before drops, folded, to the floor; dropped on an accepting area it hangs there unfolded;
/// elsewhere it lies folded on the floor. The item's tag says what kind of piece it is.
/// </summary>
public sealed class ClothAttacherObjects : Interactable
{
    private const float SearchRadius = 0.1f;
    private const float SnapSeconds = 0.25f;
    private const float FallSeconds = 0.5f;
    private const float RegrowSeconds = 1f;
    /// <summary>A piece taken off lands this far beside the character (plus as much again per unit of its scale) and nearer than its feet.</summary>
    private const float BesideGap = 0.5f, InFrontGap = 0.35f;
    /// <summary>Low enough to lie in front, high enough to stay above the view's bottom edge.</summary>
    private const float LowestLanding = -4.5f;

    public Sprite[] arrayOfFoldedTextures = [];
    public Sprite[] arrayOfUnFoldedTextures = [];
    /// <summary>The piece this item currently is, shared with the character's piece numbers.</summary>
    public int currentIndexHolding;
    /// <summary>Tag of the colliders that stand for a character to dress.</summary>
    public string targetObjectTag = "";
    public SpriteRenderer? mySpriteRenderer;

    protected override void OnStart()
    {
        base.OnStart();
        mySpriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>The pick step: the unfolded look, with a collider that fits it.</summary>
    public void TakeUnfoldedLook()
    {
        ShowPiece(arrayOfUnFoldedTextures);
        RebuildCollider();
    }

    private void Fold()
    {
        ShowPiece(arrayOfFoldedTextures);
        RebuildCollider();
    }

    private void ShowPiece(Sprite[] looks)
    {
        if (mySpriteRenderer != null && currentIndexHolding >= 0 && currentIndexHolding < looks.Length)
            mySpriteRenderer.Sprite = looks[currentIndexHolding];
    }

    /// <summary>A new box fits the sprite shown now.</summary>
    private void RebuildCollider()
    {
        SceneObject.Destroy(GetComponent<BoxCollider2D>());
        SceneObject.AddComponent<BoxCollider2D>();
    }

    public override void InteractedWith()
    {
        var p = Vec.XY(Transform.Position);
        bool floor = false;
        foreach (var c in Physics2D.OverlapCircleAll(p, SearchRadius))
        {
            if (c.Tag == targetObjectTag)
            {
                var character = c.GetComponentInParent<CharacterManager>();
                if (character == null || character.isInCharacterBar) continue;
                Dress(character);
                return;
            }
            var area = c.GetComponent<PlacingObjectData>();
            if (area == null) { floor |= c.Tag == GroundTag; continue; }
            int j = AreaIndex(c);
            if (j < 0) continue;
            Log.Info(InsideAreaLine);
            if (!area.HasPoints) { HangInArea(area); return; }
            int k = FindNearestAvailableChildPointInArea(j);
            if (k >= 0) { SnapNear(area, k); return; }
        }
        if (floor) { Fold(); ChangeMySortingOrderAccordingToWorld(); return; }
        if (!isCheckDownwards) { DetectNearestGround(true); return; }

        foreach (var hit in Physics2D.RaycastAll(p, -Vector2.UnitY))
        {
            var area = hit.Collider.GetComponent<PlacingObjectData>();
            if (area == null)
            {
                if (hit.Collider.Tag != GroundTag) continue;
                Fold();
                GoToGround();
                return;
            }
            int j = AreaIndex(hit.Collider);
            if (j < 0) continue;
            Log.Info(BelowAreaLine);
            if (!area.HasPoints)
            {
                HangInArea(area);
                Transform.TweenMove(new Vector3(p.X, area.Transform.Position.Y, 0), FallSeconds);
                return;
            }
            int k = FindNearestAvailableChildPointInArea(j);
            if (k >= 0) { SnapBelow(area, k); return; }
        }
        ResetMe();
    }

    private void HangInArea(PlacingObjectData area)
    {
        Transform.SetParent(area.Transform);
        Transform.LocalScale = originalScale;
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
    }

    /// <summary>Swaps pieces with the character; the piece it wore before goes to the floor, folded.</summary>
    private void Dress(CharacterManager character)
    {
        switch (Tag)
        {
            case "Shirt":
                if (IsNumbered(character.SceneObject.Name, "MaleChar"))
                    character.ChangeMyShirtTo(Swap(ref character.currentShirtNumber));
                break;
            case "Female_Shirt":
                if (IsNumbered(character.SceneObject.Name, "FemaleChar"))
                    character.ChangeMyShirtTo(Swap(ref character.currentShirtNumber));
                break;
            case "Pent":
                character.ChangeMyPentTo(Swap(ref character.currentPentNumber));
                break;
            case "Shoes":
                character.ChangeMyShoesTo(Swap(ref character.currentShoesNumber));
                break;
        }
        var leftHand = character.arrayOfHands.Length > 0 ? character.arrayOfHands[0] : null;
        if (leftHand != null && leftHand.SceneObject.ActiveSelf)
        {
            ShowPiece(arrayOfFoldedTextures);
            DropBeside(character);
        }
        else ResetMe();
    }

    /// <summary>"MaleChar1" to "MaleChar6" and likewise for the other prefix.</summary>
    private static bool IsNumbered(string name, string prefix) =>
        name.Length == prefix.Length + 1 && name.StartsWith(prefix, StringComparison.Ordinal) && name[^1] is >= '1' and <= '6';

    private int Swap(ref int characterPiece)
    {
        (currentIndexHolding, characterPiece) = (characterPiece, currentIndexHolding);
        return characterPiece;
    }

    private void SnapNear(PlacingObjectData area, int k)
    {
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
        HangOnPoint(area, k);
        if (area.isTouchedObjectReset)
        {
            Transform.TweenScale(0f, SnapSeconds).OnComplete(() =>
            {
                Transform.SetParent(null);
                Transform.Position = originalPosition;
                Transform.TweenScale(originalScale, RegrowSeconds);
            });
        }
        if (area.clipToPlay != null) Transform.Root.GetComponent<Animator>()?.Play(area.clipToPlay.Name);
    }

    private void SnapBelow(PlacingObjectData area, int k)
    {
        Log.Info(area.SceneObject.Name);
        HangOnPoint(area, k);
        if (area.clipToPlay != null) GetComponent<Animator>()?.Play(area.clipToPlay.Name);
    }

    private void HangOnPoint(PlacingObjectData area, int k)
    {
        var point = area.arrayOfPoints[k];
        Transform.SetParent(point);
        Transform.LocalScale = originalScale;
        ShowPiece(arrayOfUnFoldedTextures);
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, DefaultSortingLayer);
        Transform.TweenMove(point.Position, SnapSeconds);
    }

    /// <summary>Moves onto the nearest floor object of the room; home when the room has none.</summary>
    public void GoToGround()
    {
        var nearest = NearestFloor();
        if (nearest == null) { ResetMe(); return; }
        RebuildCollider();
        Transform.LocalScale = originalScale;
        Transform.TweenMoveY(nearest.Transform.Position.Y, FallSeconds).OnComplete(ChangeMySortingOrderAccordingToWorld);
    }

    /// <summary>
    /// The piece just taken off lands on the floor beside the character, on the side of the view's
    /// middle and a little nearer than its feet (or than the floor, for a seated one), so it is
    /// drawn in front of it and stays in sight.
    /// </summary>
    private void DropBeside(CharacterManager character)
    {
        var floor = NearestFloor();
        if (floor == null) { ResetMe(); return; }
        var feet = character.Transform.Position;
        float middle = Camera.Main?.Transform.Position.X ?? feet.X;
        float side = feet.X <= middle ? 1f : -1f;
        float x = feet.X + side * (BesideGap + BesideGap * MathF.Abs(character.originalScale.X));
        float y = MathF.Max(MathF.Min(feet.Y, floor.Transform.Position.Y) - InFrontGap, LowestLanding);
        RebuildCollider();
        Transform.LocalScale = originalScale;
        Transform.TweenMove(new Vector3(x, y, 0), FallSeconds).OnComplete(ChangeMySortingOrderAccordingToWorld);
    }

    private SceneObject? NearestFloor()
    {
        var here = Transform.Position;
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var floor in SceneObject.FindAllWithTag(GroundTag))
        {
            float d = Vector3.Distance(floor.Transform.Position, here);
            if (d < best) { best = d; nearest = floor; }
        }
        return nearest;
    }
}
