using Engine;
using Game.Ads;
using Game.Ads.Local;
using Game.Ads.Networks;
using Game.Sound;
using Game.Tests.Sound;

namespace Game.Tests.Shell;

/// <summary>
/// The app outside the rooms: a start scene with the ad manager (stand-in networks, no pictures
/// drawn) and the app-wide sound player, launched until it has opened "MainMenu". Scenes are
/// built by code registered per name; every load is recorded.
/// </summary>
internal sealed class ShellWorld : ISceneSource, IDisposable
{
    public const float Step = Runtime.FrameStep;

    private readonly Dictionary<string, Action> builders = new();

    public Runtime Runtime { get; }
    public LocalAdSettings Ads { get; }
    public MobAdsNetwork Manager { get; private set; } = null!;
    public SoundManagers Player { get; private set; } = null!;
    public List<string> Loaded { get; } = new();

    /// <param name="adsReady">Whether consent goes through so the networks initialise.</param>
    /// <param name="menu">Builds "MainMenu", which the launch opens.</param>
    public ShellWorld(bool adsReady = true, Action? menu = null)
    {
        ProjectSettings.Current = new ProjectSettings();
        Runtime = new Runtime(new RuntimeOptions { ScreenWidth = 1920, ScreenHeight = 1080, PersistPreferences = false });
        Runtime.Scenes.Source = this;
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        Ads = new LocalAdSettings { ShowPlaceholders = false, ConsentAnswer = adsReady ? LocalConsentAnswer.Accept : LocalConsentAnswer.Error };
        AdNetworks.UseLocalStandIns(Ads);
        Scene("Start", BuildStart);
        Scene("MainMenu", menu ?? (() => { }));
        Runtime.LoadScene("Start");
        Seconds(4.1f);
        if (Runtime.Scenes.ActiveSceneName != "MainMenu") throw new InvalidOperationException("the launch did not open the main menu");
        Loaded.Clear();
        Ads.Calls.Clear();
    }

    private void BuildStart()
    {
        var panel = new SceneObject("AdPanal");
        panel.SetActive(false);
        var o = new SceneObject("AdsManager");
        Manager = o.AddComponent<MobAdsNetwork>();
        Manager.AdPanal = panel;
        SceneObject.DontDestroyOnLoad(panel);
        Player = SoundPlayers.AppWide();
        Player.BGSound = GameWorld.Clip("music_menu");
    }

    /// <summary>Unloads the scene, so its behaviours see their disable and destroy hooks, and lets the runtime's data folder go.</summary>
    public void Dispose()
    {
        Runtime.Scenes.LoadImmediately("Empty");
        Runtime.Dispose();
    }

    public ShellWorld Scene(string name, Action build)
    {
        builders[name] = build;
        return this;
    }

    /// <summary>Loads the scene at the end of a frame; its first frame is the next one.</summary>
    public void Enter(string name)
    {
        Runtime.Scenes.Load(name);
        Frames(1);
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Step);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));

    public void Key(bool down) => Runtime.Input.PushKey(Engine.Key.Escape, down);

    bool ISceneSource.Exists(string sceneName) => true;

    void ISceneSource.Build(string sceneName)
    {
        if (builders.TryGetValue(sceneName, out var build)) build();
    }

}
