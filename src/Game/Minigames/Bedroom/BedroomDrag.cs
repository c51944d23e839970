using Engine;
using Game.Minigames.Shared;

namespace Game.Minigames.Bedroom;

/// <summary>
/// The bedroom's tool-drag behaviour: the cleaner ("Cleaner") cleans the dust spots it is held over,
/// the needle ("Needle") is brought onto the teddy's cut, and a puzzle card (tag "card") is brought
/// onto its place in the photo.
/// </summary>
public sealed class BedroomDrag : StoppableToolDrag
{
    public const string CardTag = "card";
    /// <summary>The sorting order of a held card, in front of the whole puzzle.</summary>
    public const int HeldCardOrder = 250;

    /// <summary>The puzzle card being held.</summary>
    public SceneObject? CardName;

    private bool IsCard => SceneObject.CompareTag(CardTag);

    protected override void ToolDown()
    {
        if (IsCard)
        {
            PuzzleCard.Take(SceneObject, Picture);
            CardName = SceneObject;
        }
        else if (Name == "Cleaner")
        {
            DustSpots.ShowPendingArrows(true);
            GuideArrow.Park(2.6f);
        }
        else if (Name == "Needle") Bedroom.Find()?.Stitching.NeedleDown();
    }

    protected override void ToolDragged()
    {
        if (IsCard)
        {
            if (CardName != null) PuzzleCard.PlaceWhenOnTarget(CardName);
        }
        else if (Name == "Cleaner") DustSpots.Clean(Transform.LocalPosition);
        else if (Name == "Needle") Bedroom.Find()?.Stitching.NeedleDragged();
    }

    /// <summary>A held card may go on any place of the picture still empty; only its own keeps it.</summary>
    public override void ListPlaces(List<System.Numerics.Vector2> places)
    {
        if (!IsCard || Transform.Parent?.Parent is not { } puzzle) return;
        for (int i = 0; i < puzzle.ChildCount; i++)
        {
            var place = puzzle.GetChild(i);
            if (place.SceneObject.Name.EndsWith(PuzzleCard.TargetSuffix, StringComparison.Ordinal) && place.GetComponent<SpriteRenderer>() is { Color.a: <= 0 })
                places.Add(Vec.XY(place.Position));
        }
    }

    protected override void ToolUp()
    {
        if (IsCard)
        {
            PuzzleCard.LetGo(SceneObject);
            CardName = null;
        }
        else if (Name == "Cleaner")
        {
            DustSpots.ShowPendingArrows(false);
            Bedroom.CleanerAtRest();
        }
        else if (Name == "Needle") Bedroom.Find()?.Stitching.NeedleUp();
        PutBack();
        if (Picture != null) Picture.SortingOrder = sort;
    }
}
