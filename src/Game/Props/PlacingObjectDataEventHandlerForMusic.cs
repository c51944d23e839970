/*
 * Checks the place each frame, switching the character's animation as an instrument comes and
 * goes. While the body is on the default layer the notes follow the instrument's sorting order and
 * layer; on the drag layer only the layer name is copied.
 */
using Engine;

namespace Game.Props;

/// <summary>A character's music place: the character plays while an instrument lies there, with notes drawn just above it.</summary>
public sealed class PlacingObjectDataEventHandlerForMusic : Behaviour
{
    private bool check = true;
    public SceneObject? character;
    public string AnimClipName = "";
    public SceneObject? Music;
    public SceneObject? MusicNotes;
    public SkinnedSpriteMesh? CharacterBody;

    protected override void OnUpdate()
    {
        var layer = CharacterBody?.SortingLayerName;
        var point = PlaceHelpers.FirstPoint(Transform);
        var item = PlaceHelpers.PlacedItem(Transform);
        // Runs on any layer, but once per removal, since the flag turns false only after an
        // instrument was seen.
        if (PlaceHelpers.IsEmpty(point) && !check)
        {
            check = true;
            character?.GetComponent<Animator>()?.Play(AnimClipName);
        }
        var itemRenderer = item?.SceneObject.GetComponent<SpriteRenderer>();
        var notes = MusicNotes?.GetComponent<Renderer>();
        if (item != null && layer == "Default")
        {
            // Other items leave the animation, the flag and the notes as they are.
            if (item.SceneObject.Name != "MusicInstrument") return;
            character?.GetComponent<Animator>()?.Play("CharacterMusicAnim");
            check = false;
            // An instrument at order 5 puts its notes at 6.
            if (notes != null && itemRenderer != null) notes.SortingOrder = itemRenderer.SortingOrder + 1;
        }
        else if (item == null || layer != "Drag_Layer") return;
        if (notes != null && itemRenderer != null) notes.SortingLayerName = itemRenderer.SortingLayerName;
    }
}
