/*
 * Polls the door picture each frame and copies the result to each holder and to the item on its
 * first point, so no open or close event is needed.
 */
using Engine;
using Game.Playhouse;

namespace Game.Props;

/// <summary>While the fridge shows its closed picture, its shelves are hidden and their items untouchable.</summary>
public sealed class Fridge : Behaviour
{
    public SceneObject[] FridgeItems = [];

    protected override void OnUpdate()
    {
        // A missing renderer or sprite gives null, which differs from the closed name, so the
        // fridge then counts as open.
        bool open = SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name != "fridge close";
        foreach (var holder in FridgeItems)
        {
            if (holder == null) continue;
            var item = PlaceHelpers.PlacedItem(holder.Transform);
            if (item != null)
            {
                var collider = item.SceneObject.GetComponent<Collider2D>();
                if (collider != null) collider.Enabled = open;
                var interactable = item.SceneObject.GetComponent<Interactable>();
                if (interactable != null) interactable.Enabled = open;
            }
            holder.SetActive(open);
        }
    }
}
