using Engine;

namespace Game.Controls;

/// <summary>
/// A screen's corner controls (the settings gear), out of the way while a popup whose close button
/// stands where they do is open, and back a moment after it closes.
/// </summary>
public sealed class CornerControls
{
    /// <summary>
    /// The controls come back this long after the popup closes, so the second tap of a double tap on
    /// the popup's close button, which stands where the gear does, reaches nothing.
    /// </summary>
    public const float BackAfter = 0.6f;

    private readonly List<SceneObject> hidden = [];

    /// <summary>Hides those of the controls now shown; the ones hidden already stay as they are when shown again.</summary>
    public void Hide(IEnumerable<SceneObject?> controls)
    {
        foreach (var control in controls)
        {
            if (control is not { ActiveSelf: true, IsDestroyed: false }) continue;
            control.SetActive(false);
            hidden.Add(control);
        }
    }

    /// <summary>Shows again what <see cref="Hide"/> hid.</summary>
    public void Show()
    {
        foreach (var control in hidden)
            if (!control.IsDestroyed) control.SetActive(true);
        hidden.Clear();
    }
}
