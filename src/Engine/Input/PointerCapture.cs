namespace Engine;

/// <summary>
/// Put on a popup's veil: while it is live, a new press reaches no collider or world canvas drawn behind the veil,
/// and no listener on the pointer route hears it.
/// </summary>
public sealed class PointerCapture : Behaviour
{
    protected internal override void OnEnable() => Runtime.Current.PointerRoute.Capture(this);

    protected internal override void OnDisable() => Runtime.Current.PointerRoute.Release(this);
}
