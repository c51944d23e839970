using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>
/// Releases a flock from a tree: one copy of each bird template, turned by its own angle, and their
/// sound. Copies that have arrived and hidden are sent again, so the flock is made only once.
/// </summary>
public sealed class TreeBirdsFlying : Behaviour
{
    public List<SceneObject> Birds = new();
    /// <summary>Degrees about the view axis, one per bird.</summary>
    public List<float> rotataions = new();
    public AudioSource? BirdsSound;

    private readonly List<(int bird, SceneObject copy)> copies = new();

    /// <summary>Run by a scene event; each copy with a <see cref="BirdsFlying"/> flies off and hides on arrival.</summary>
    public void BirdsGen()
    {
        for (int i = 0; i < Birds.Count; i++)
        {
            float angle = i < rotataions.Count ? rotataions[i] : 0f;
            var template = Birds[i];
            if (template == null) continue;
            var turn = EulerAngles.ToQuaternion(new Vector3(0, 0, angle));
            if (Resting(i) is { } copy)
            {
                copy.Transform.Position = template.Transform.Position;
                copy.Transform.Rotation = turn;
                copy.SetActive(true);
            }
            else copies.Add((i, SceneObject.Instantiate(template, template.Transform.Position, turn)));
        }
        BirdsSound?.Play();
    }

    private SceneObject? Resting(int bird)
    {
        foreach (var (i, copy) in copies)
            if (i == bird && !copy.IsDestroyed && !copy.ActiveSelf) return copy;
        return null;
    }
}
