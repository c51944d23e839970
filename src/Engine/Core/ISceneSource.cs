namespace Engine;

/// <summary>Builds the objects of a named scene into the active scene (the scene-file loader).</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Creates the scene's objects; lifecycle hooks run after it returns.</summary>
    void Build(string sceneName);
}
