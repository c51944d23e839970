using Engine;

namespace Game;

/// <summary>The lobby: each room's button goes through the loading scene.</summary>
public sealed class Lobby : Behaviour
{
    public void NextScene(string NextSceneName)
    {
        LoadingScene.SceneName = NextSceneName;
        Scenes.Load("LoadingScene");
    }
}
