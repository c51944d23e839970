using Engine;

namespace Game;

/// <summary>The basement room: its scene buttons change scene through the loading scene.</summary>
public sealed class Basement : Behaviour
{
    public void NextScene(string NextSceneName)
    {
        LoadingScene.SceneName = NextSceneName;
        Scenes.Load("LoadingScene");
    }
}
