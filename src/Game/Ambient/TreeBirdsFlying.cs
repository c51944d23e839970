using System.Numerics;
using Engine;

namespace Game.Ambient;

/// <summary>Releases a flock from a tree: one copy of each bird template, turned by its own angle, and their sound.</summary>
public sealed class TreeBirdsFlying : Behaviour
{
    public List<SceneObject> Birds = new();
    /// <summary>Degrees about the view axis, one per bird.</summary>
    public List<float> rotataions = new();
    public AudioSource? BirdsSound;

    /// <summary>Run by a scene event; each copy with a <see cref="BirdsFlying"/> flies off and removes itself.</summary>
    public void BirdsGen()
    {
        for (int i = 0; i < Birds.Count; i++)
        {
            float angle = i < rotataions.Count ? rotataions[i] : 0f;
            var template = Birds[i];
            if (template == null) continue;
            SceneObject.Instantiate(template, template.Transform.Position, EulerAngles.ToQuaternion(new Vector3(0, 0, angle)));
        }
        BirdsSound?.Play();
    }
}
