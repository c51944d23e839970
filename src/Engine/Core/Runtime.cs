using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One running game: the scene graph, the clock, input, physics, tweens, audio state, UI and
/// storage, and the game's statics (<see cref="PerRuntime{T}"/>). <see cref="Step"/> runs one frame
/// in the order written down in docs/engine.md ("Frame order").
/// Behaviours reach the running game through <see cref="Current"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The step of a frame at 60 frames a second: the fixed physics step, the headless runner's frame.</summary>
    public const float FrameStep = 1f / 60f;

    // Flows with the caller's execution context, so runtimes on different threads (tests in parallel)
    // each stay current where they run.
    private static readonly AsyncLocal<Runtime?> current = new();
    private readonly Dictionary<object, object> owned = new();
    private int sequence;

    public static Runtime Current => current.Value ?? throw new InvalidOperationException("no runtime is running");
    public static Runtime? CurrentOrNull => current.Value;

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
    public PointerRoute PointerRoute { get; }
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
    private readonly IDisposable? dataFolderHold;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        MakeCurrent();
        dataFolderHold = options.DataFolderHold;
        Random = new Random(options.Seed);
        Screen.Width = options.ScreenWidth;
        Screen.Height = options.ScreenHeight;
        Data = options.DataDirectory is { } folder ? new DataFolder(folder) : DataFolder.Temporary();
        Prefs = new PreferenceStore(options.PersistPreferences ? Data : null);
        Data.ReportTo(Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        UI = new UiSystem(this);
        PointerRoute = new PointerRoute(this);
        Audio = new AudioSystem(this);
        Animation = new AnimationSystem(this);
        Particles = new ParticleWorld(this);
        Assets = options.Assets ?? new AssetDatabase(options.ContentRoot);
        App = new AppServices(this, options.Web);
        Clock.FixedDeltaTime = options.FixedStep;
    }

    /// <summary>Makes this runtime the one behaviours see (tests that hold several switch between them).</summary>
    public void MakeCurrent()
    {
        // Setting an async-local allocates; frames must not.
        if (current.Value != this) current.Value = this;
    }

    internal StrongBox<T> Owned<T>(PerRuntime<T> key, Func<T> initial)
    {
        if (!owned.TryGetValue(key, out var box)) owned[key] = box = new StrongBox<T>(initial());
        return (StrongBox<T>)box;
    }

    internal int NextSequence() => ++sequence;

    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real time.</summary>
    public void Step(float deltaSeconds)
    {
        MakeCurrent();
        Clock.Advance(deltaSeconds);
        Input.BeginFrame(Screen);
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        UI.ProcessPointer();
        Physics.ProcessPointer();
        PointerRoute.Process();
        Lifecycle.RunUpdates();
        Routines.Update();
        DelayedCalls.Update();
        Tweens.Update();
        Animation.Update();
        Particles.Update();
        Audio.Update();
        App.Update();
        Data.ReportTo(Log);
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

    /// <summary>Waits (bounded) for the files still being written; a runtime without a data folder removes its temporary one.</summary>
    public void Dispose()
    {
        Data.Dispose();
        Data.ReportTo(Log);
        dataFolderHold?.Dispose();
    }

    /// <summary>Loads a scene now (start-up, tests); inside a frame, use <see cref="SceneManager.Load"/>.</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        Scenes.LoadImmediately(name);
    }
}
