using Engine;

namespace Game;

/// <summary>Keeps the first music object alive across scene changes; later copies remove themselves.</summary>
public sealed class BgSoundController : Behaviour
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    internal static void ResetStatics() => instance = null;
}
