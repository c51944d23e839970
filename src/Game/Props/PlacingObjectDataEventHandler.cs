/*
 * Watches the place's first point each frame and acts according to the sorting layer of the
 * character's mesh. On the default layer it opens a rolled paper or starts the harp animation, and
 * undoes the paper once the point is empty. On the character layer it only shows the arms; on
 * other layers, or without a mesh, it does nothing.
 */
using Engine;

namespace Game.Props;

/// <summary>A character's reading place: a rolled newspaper put there opens and covers the arms; taken away, it closes.</summary>
public sealed class PlacingObjectDataEventHandler : Behaviour
{
    /// <summary>
    /// False once a paper or harp has been recognised, so that emptying the point triggers the
    /// closing step a single time.
    /// </summary>
    private bool check = true;
    public SceneObject? character;
    public Sprite? NewsPaperOpen;
    public Sprite? NewsPaperClose;
    public SceneObject? Arm1;
    public SceneObject? Arm2;
    public SkinnedSpriteMesh? NewspaperPicker;

    protected override void OnUpdate()
    {
        var layer = NewspaperPicker?.SortingLayerName;
        if (layer == "Default")
        {
            var point = PlaceHelpers.FirstPoint(Transform);
            if (PlaceHelpers.IsEmpty(point) && !check)
            {
                check = true;
                ShowPaper(NewsPaperClose);
                SetArms(true);
            }
            var item = PlaceHelpers.PlacedItem(Transform);
            if (item == null) return;
            var sprite = item.SceneObject.GetComponent<SpriteRenderer>()?.Sprite;
            if (sprite?.Name == "roll newspapper")
            {
                check = true;
                // Remembers the paper itself, because after it leaves the point this is the only
                // way to reach it and close it.
                character = item.SceneObject;
                ShowPaper(NewsPaperOpen);
                SetArms(false);
            }
            else if (item.SceneObject.Name == "Harp")
            {
                check = true;
                character?.GetComponent<Animator>()?.Play("ManAnimationSitar");
            }
            else return;
            check = false;
        }
        else if (layer == "Character_Layer")
        {
            SetArms(true);
        }
    }

    private void ShowPaper(Sprite? sprite)
    {
        if (character == null) return;
        var sr = character.GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = sprite;
        PlaceHelpers.FitColliderToSprite(character);
    }

    private void SetArms(bool visible)
    {
        Arm1?.SetActive(visible);
        Arm2?.SetActive(visible);
    }
}
