using Engine;

namespace Game.Props;

/// <summary>The open basement door is drawn in front of the room, with its button just above it.</summary>
public sealed class BasmentDoorSortingOrders : Behaviour
{
    public SceneObject? Btn;

    protected override void OnUpdate()
    {
        var sr = SceneObject.GetComponent<SpriteRenderer>();
        if (sr == null) return;
        bool closed = sr.Sprite?.Name == "basement door close";
        sr.SortingOrder = closed ? 1 : 1000;
        var canvas = Btn?.GetComponent<Canvas>();
        if (canvas != null) canvas.SortingOrder = closed ? 2 : 1001;
    }
}
