using Engine;

namespace Game;

/// <summary>An item has arrived on a point of a placing area.</summary>
public delegate void ObjectPlacedTo(Transform point);
