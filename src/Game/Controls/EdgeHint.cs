using Engine;

namespace Game.Controls;

/// <summary>
/// An arrow at the edge of a room's first view that points the way to something out of it (world x). A room
/// entered at another view (a lobby window) keeps it only where it still points the way: moved with the view
/// while its target stays out on the same side, hidden otherwise (the target in view, or behind the child).
/// </summary>
public sealed class EdgeHint : Behaviour
{
    /// <summary>Where it points the way to (world x).</summary>
    public float towardsX;
    /// <summary>The view it was placed for (world x of its centre).</summary>
    public float viewX;

    // Before the arrow's bob takes its start, which the generator puts after this behaviour.
    protected override void OnStart()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        float startX = cam.Transform.Position.X;
        if (startX == viewX) return;
        float halfView = cam.OrthographicSize * Screen.Width / Screen.Height;
        bool sameSide = (towardsX > viewX) == (towardsX > startX);
        if (!sameSide || MathF.Abs(towardsX - startX) < halfView)
        {
            SceneObject.SetActive(false);
            return;
        }
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + startX - viewX };
    }
}
