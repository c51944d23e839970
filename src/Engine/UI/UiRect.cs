using System.Numerics;

namespace Engine;

/// <summary>An image or a text laid out on its canvas this frame: its rectangle in canvas units.</summary>
internal readonly record struct UiRect(UIElement Element, Vector2 Min, Vector2 Max)
{
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}
