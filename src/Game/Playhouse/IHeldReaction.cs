namespace Game.Playhouse;

/// <summary>
/// A behaviour of an item that reacts while the item mover holds the item (the fire extinguisher
/// sprays): the mover tells it, so the mover needs to know no item by its name.
/// </summary>
public interface IHeldReaction
{
    void OnPicked();

    void OnHeldDrag();

    void OnLetGo();
}
