using Engine;
using Game.Props;

namespace Game.Tests.Shell;

/// <summary>
/// A room (<see cref="GameWorld"/>) with the parts its exits use: a state saver with nothing to
/// keep, a transition with an opening and a closing animation, and a record of the scenes loaded.
/// </summary>
internal sealed class RoomExit : IDisposable
{
    public GameWorld World { get; } = new("Kitchen", withMover: false);
    public Animator Transition { get; }
    public List<string> Loaded { get; } = new();

    public RoomExit(bool withSaver = true, bool withSplash = true)
    {
        World.Sound.buttonClick = GameWorld.Clip("click");
        World.Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        if (withSaver) new SceneObject("StateSaver").AddComponent<StateSaverAndLoader>();
        var splash = new SceneObject("Splash");
        Transition = splash.AddComponent<Animator>();
        Transition.Clips = [new AnimationClip { Name = "SplashOpen" }, new AnimationClip { Name = "SplashClose" }];
        if (withSplash)
            splash.AddComponent(new SplashController { openingAnimation = Transition.Clips[0], closingAnimation = Transition.Clips[1] });
    }

    public int Saves => World.Runtime.Log.Lines.Count(l => l.Text == "State is Saving,...");
    public int Played(string clip) => World.Runtime.Audio.PlayedLog.Count(c => c == clip);

    public void Dispose() => World.Dispose();
}
