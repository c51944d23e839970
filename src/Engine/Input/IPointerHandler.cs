using System.Numerics;

namespace Engine;

/// <summary>
/// A listener on the pointer route for presses anywhere on the screen, not only on its own collider:
/// the room's item mover, character bar, lockers, doors and camera. It hears a press that began while
/// the route was not captured (no <see cref="PointerCapture"/> veil open, no owner holding
/// <see cref="PointerRoute.Capture"/>), from its start to its end (see docs/engine.md, "The pointer route").
/// </summary>
public interface IPointerHandler
{
    /// <summary>The primary pointer went down (screen pixels, z = 0), not over the UI.</summary>
    void OnPress(Vector3 screen);

    /// <summary>A held frame on which the pointer moved.</summary>
    void OnDrag();

    /// <summary>The pointer was lifted.</summary>
    void OnRelease();

    /// <summary>The platform cancelled the press: no release follows (a drag in progress stays so until the next release).</summary>
    void OnCancel() { }
}
