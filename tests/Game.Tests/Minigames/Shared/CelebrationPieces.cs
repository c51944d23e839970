using Engine;
using Game.Minigames.Shared;

namespace Game.Tests.Minigames.Shared;

/// <summary>The celebration's anchor with its twelve jingles and fourteen bursts, for tests that look for a reward.</summary>
internal sealed class CelebrationPieces
{
    public SceneObject Anchor { get; } = new(Celebration.Anchor);
    /// <summary>Indexed 1 to <see cref="Celebration.Jingles"/>.</summary>
    public AudioSource[] Jingles { get; } = new AudioSource[Celebration.Jingles + 1];
    /// <summary>Indexed 1 to <see cref="Celebration.Bursts"/>.</summary>
    public ParticleSystem[] Bursts { get; } = new ParticleSystem[Celebration.Bursts + 1];

    public CelebrationPieces()
    {
        for (int n = 1; n <= Celebration.Jingles; n++)
            Jingles[n] = (AudioSource)new SceneObject("Task" + n, Anchor.Transform)
                .AddComponent(new AudioSource { PlayOnAwake = false, Clip = GameWorld.Clip("jingle" + n) });
        for (int m = 1; m <= Celebration.Bursts; m++)
            Bursts[m] = (ParticleSystem)new SceneObject("TaskP" + m, Anchor.Transform).AddComponent(new ParticleSystem { Looping = false });
    }

    /// <summary>A jingle is heard and a burst is seen.</summary>
    public bool Played => Jingles.Skip(1).Any(j => j.IsPlaying) && Bursts.Skip(1).Any(b => b.IsPlaying);
}
