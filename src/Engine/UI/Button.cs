namespace Engine;

/// <summary>
/// A button on the UI element of its object: a click is a press and a release over it while
/// interactable. Pressing it makes its object the selected UI element. STUB: the UI subsystem fills this in.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public ButtonClickEvent OnClick { get; } = new();
}
