namespace Engine;

/// <summary>
/// A button on the UI element of its object, or of a descendant's: a press over one of those
/// images while the button is enabled and interactable selects its object, and the release over
/// the same button clicks it.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public ButtonClickEvent OnClick { get; } = new();

    internal bool CanPress => Interactable && IsActiveAndEnabled;
}
