using Engine;
using Game.Shell;

namespace PlayHouse.Tests.Flow;

/// <summary>
/// The real scenes, with a back key added to a room whose scene file has none yet, so the way
/// back from a room can be walked before every room carries its own.
/// </summary>
public sealed class RoomBackKeySource(JsonSceneSource inner, string room, string backTo) : ISceneSource
{
    public bool Exists(string sceneName) => inner.Exists(sceneName);

    public void Build(string sceneName)
    {
        inner.Build(sceneName);
        if (sceneName != room || SceneFileNames(sceneName, nameof(BackButtonScript))) return;
        new SceneObject("BackKey").AddComponent(new BackButtonScript { goToSceneName = backTo });
    }

    private static bool SceneFileNames(string sceneName, string type)
    {
        var file = Path.Combine(FlowRun.ContentRoot, "scenes", sceneName + ".json");
        return File.ReadAllText(file).Contains($"\"{type}\"", StringComparison.Ordinal);
    }
}
