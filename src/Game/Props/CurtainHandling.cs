/*
 * Polls the curtain's sprite name every frame and sets the curtain's own colliders, the tub's
 * collider and the occupant's drag flag to match.
 */
using Engine;
using Game.Playhouse;

namespace Game.Props;

/// <summary>The bath curtain: the tub can be used only while the curtain shows its open picture.</summary>
public sealed class CurtainHandling : Behaviour
{
    public BoxCollider2D[] boxCollider = [];
    public PlacingObjectData? BathTubPlacingObject;

    protected override void OnStart() => boxCollider = SceneObject.GetComponents<BoxCollider2D>();

    protected override void OnUpdate()
    {
        bool open = SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name == "curtainOpen";
        if (boxCollider.Length > 0) boxCollider[0].Enabled = open;
        // Component order matters: the first box is active while open, the second while closed.
        if (boxCollider.Length > 1) boxCollider[1].Enabled = !open;
        if (BathTubPlacingObject == null) return;
        var tubCollider = BathTubPlacingObject.SceneObject.GetComponent<BoxCollider2D>();
        if (tubCollider != null) tubCollider.Enabled = open;
        var occupant = PlaceHelpers.PlacedItem(BathTubPlacingObject.Transform)?.SceneObject.GetComponent<CharacterManager>();
        // Rewritten every frame, so a drag flag set elsewhere on the occupant lasts only until the
        // next update.
        if (occupant != null) occupant.isAllowToDrag = open;
    }
}
