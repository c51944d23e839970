namespace Engine;

/// <summary>An asynchronous scene load: done once the new scene has replaced the old one.</summary>
public sealed class SceneLoadOperation
{
    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;

    internal SceneLoadOperation(string name) => SceneName = name;
}
