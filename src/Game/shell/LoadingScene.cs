using Engine;

namespace Game;

/// <summary>Placeholder for the scene hand-over statics until the loading scene behaviour lands.</summary>
public sealed class LoadingScene : Behaviour
{
    public static string SceneName = "";
    public static string? StopAdsFromMainScene;
}
