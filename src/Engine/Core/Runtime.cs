namespace Engine;

/// <summary>
/// One running game: the scene graph, the clock, input, physics, tweens, audio state, UI and
/// storage. <see cref="Step"/> runs one frame, in this order:
/// <list type="number">
/// <item>clock and input advance;</item>
/// <item>pending first-frame steps run;</item>
/// <item>fixed physics steps (trigger enter, stay, exit);</item>
/// <item>UI pointer handling, then pointer events on colliders (so a press is seen by the per-frame steps of the same frame);</item>
/// <item>per-frame steps of behaviours;</item>
/// <item>timed routines, then delayed calls;</item>
/// <item>tweens, animators, particles and audio advance;</item>
/// <item>end of frame: deferred destruction, then a requested scene load.</item>
/// </list>
/// Behaviours reach the running game through <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    private static Runtime? current;
    private int sequence;

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running");
    public static Runtime? CurrentOrNull => current;

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public LogSink Log { get; } = new();
    public Random Random { get; private set; }
    public SceneManager Scenes { get; }
    public RenderSystem Rendering { get; } = new();
    public CameraRegistry Cameras { get; } = new();
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public UiSystem UI { get; }
    public AudioSystem Audio { get; }
    public AnimationSystem Animation { get; }
    public ParticleWorld Particles { get; }
    public AssetDatabase Assets { get; }
    public DataFolder Data { get; }
    public PreferenceStore Prefs { get; }
    public AppServices App { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    private double physicsTime;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        current = this;
        Random = new Random(options.Seed);
        Screen.Width = options.ScreenWidth;
        Screen.Height = options.ScreenHeight;
        Data = new DataFolder(options.DataDirectory ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playhouse-" + Guid.NewGuid().ToString("N")));
        Prefs = new PreferenceStore(options.PersistPreferences ? Data.File("prefs.json") : null);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        UI = new UiSystem(this);
        Audio = new AudioSystem(this);
        Animation = new AnimationSystem(this);
        Particles = new ParticleWorld(this);
        Assets = options.Assets ?? new AssetDatabase(options.ContentRoot);
        App = new AppServices(this, options.Web);
        Clock.FixedDeltaTime = options.FixedStep;
    }

    /// <summary>Makes this runtime the one behaviours see (tests that hold several switch between them).</summary>
    public void MakeCurrent() => current = this;

    internal int NextSequence() => ++sequence;

    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real time.</summary>
    public void Step(float deltaSeconds)
    {
        current = this;
        Clock.Advance(deltaSeconds);
        Input.BeginFrame(Screen);
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        UI.ProcessPointer();
        Physics.ProcessPointer();
        Lifecycle.RunUpdates();
        Routines.Update();
        DelayedCalls.Update();
        Tweens.Update();
        Animation.Update();
        Particles.Update();
        Audio.Update();
        App.Update();
        Lifecycle.EndOfFrame();
        Scenes.ProcessPendingLoad();
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        physicsTime += Clock.DeltaTime;
        int steps = 0;
        while (physicsTime + 1e-6 >= step && steps < 5)
        {
            physicsTime -= step;
            Physics.FixedStep(step);
            steps++;
        }
        if (steps == 5) physicsTime = 0;
    }

    /// <summary>Loads a scene now (start-up, tests); inside a frame, use <see cref="SceneManager.Load"/>.</summary>
    public void LoadScene(string name)
    {
        current = this;
        Scenes.LoadImmediately(name);
    }
}
