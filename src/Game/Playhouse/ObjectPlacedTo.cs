using Engine;

namespace Game.Playhouse;

/// <summary>An item has arrived on a point of a placing area.</summary>
public delegate void ObjectPlacedTo(Transform point);
