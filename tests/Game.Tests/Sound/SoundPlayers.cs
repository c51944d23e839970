/*
 * Builds a SoundManagers with its six AudioSource children for tests that need sound, in a world
 * that must already exist.
 */
using Engine;
using Game.Sound;

namespace Game.Tests.Sound;

/// <summary>The app-wide player as the first scene holds it: six channel children, music on "loopsound".</summary>
internal static class SoundPlayers
{
    public static SoundManagers AppWide(string name = "SoundManagers")
    {
        var root = new SceneObject(name);
        // The name given here is what tests later look the channel up by, and 0.3 is the volume
        // they expect when it is on.
        AudioSource Channel(string n)
        {
            var s = new SceneObject(n, root.Transform).AddComponent<AudioSource>();
            s.PlayOnAwake = false;
            s.Volume = 0.3f;
            return s;
        }
        var player = new SoundManagers
        {
            effectSource = Channel("effect"),
            loopSource = Channel("loopsound"),
            loopSource1 = Channel("loop1"),
            loopSource2 = Channel("loop2"),
            effectloopSource = Channel("effectloop"),
            effectloopSource1 = Channel("effectloop1"),
            buttonClick = GameWorld.Clip("click", 0.1f),
        };
        // The player is attached last, with its channels already set, so its first hooks find
        // them.
        return (SoundManagers)root.AddComponent(player);
    }
}
