/*
 * Forwards to the scene manager of the current runtime, so a call with no runtime running throws
 * InvalidOperationException.
 */
namespace Engine;

/// <summary>Static access to scene loading for behaviours.</summary>
public static class Scenes
{
    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveSceneName;
    public static SceneLoadOperation Load(string name) => Runtime.Current.Scenes.Load(name);
    public static SceneLoadOperation LoadAsync(string name) => Runtime.Current.Scenes.LoadAsync(name);
}
