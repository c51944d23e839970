/*
 * Keeps live cameras in the order they were added and picks the main one afresh at each read, so a
 * changed tag counts at once.
 */
namespace Engine;

public sealed class CameraRegistry
{
    private readonly List<Camera> live = new();

    internal void Add(Camera c) => live.Add(c);
    internal void Remove(Camera c) => live.Remove(c);

    public Camera? Main
    {
        get
        {
            for (int i = 0; i < live.Count; i++)
                if (live[i].SceneObject.Tag == "MainCamera") return live[i];
            return live.Count > 0 ? live[0] : null;
        }
    }
}
