using Engine;

namespace Game.Shell;

/// <summary>Hands the background music to this scene's own music object, replacing the one that persisted.</summary>
public sealed class MainScene : Behaviour
{
    public static SceneObject? BgMusic { get => BgMusicSlot.Value; set => BgMusicSlot.Value = value; }
    private static readonly PerRuntime<SceneObject?> BgMusicSlot = new();

    public SceneObject? bgMusicInstance;

    protected override void OnCreate()
    {
        if (BgMusic == null) return;
        // At once, so two music objects never play in the same frame.
        SceneObject.DestroyImmediate(BgMusic);
        BgMusic = null;
    }

    protected override void OnStart()
    {
        BgMusic = bgMusicInstance;
        if (BgMusic != null) SceneObject.DontDestroyOnLoad(BgMusic);
    }
}
