namespace Engine;

/// <summary>Static access to the UI event system for behaviours.</summary>
public static class EventSystem
{
    public static bool IsPointerOverUI => Runtime.Current.UI.Enabled && Runtime.Current.UI.IsPointerOverUI;
    public static SceneObject? Selected => Runtime.Current.UI.Enabled ? Runtime.Current.UI.Selected : null;
}
