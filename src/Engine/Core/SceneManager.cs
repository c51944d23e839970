namespace Engine;

/// <summary>
/// Loads scenes by name. A load replaces the active scene at the end of the current frame
/// (the same for the synchronous and the asynchronous form): every object of the old scene is
/// disabled, then destroyed; objects in the persistent scene stay.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private SceneLoadOperation? pending;

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; } = new("DontDestroyOnLoad", persistent: true);
    public ISceneSource? Source { get; set; }
    /// <summary>Raised after a new scene was built and its hooks ran.</summary>
    public event Action<Scene>? SceneLoaded;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Empty");
    }

    public string ActiveSceneName => ActiveScene.Name;

    public SceneLoadOperation Load(string name)
    {
        pending = new SceneLoadOperation(name);
        return pending;
    }

    public SceneLoadOperation LoadAsync(string name) => Load(name);

    public bool HasPendingLoad => pending != null;

    internal void MakePersistent(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == PersistentScene) return;
        root.Scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        root.Transform.SetSceneForRoot(PersistentScene);
    }

    /// <summary>Loads now, outside the frame loop (start-up and tests).</summary>
    public void LoadImmediately(string name)
    {
        pending = null;
        Replace(name);
    }

    internal void ProcessPendingLoad()
    {
        var op = pending;
        if (op == null) return;
        pending = null;
        Replace(op.SceneName);
        op.IsDone = true;
    }

    private void Replace(string name)
    {
        var old = ActiveScene;
        for (int i = old.Roots.Count - 1; i >= 0; i--)
            runtime.Lifecycle.DisableTree(old.Roots[i]);
        while (old.Roots.Count > 0)
            runtime.Lifecycle.DestroyNow(old.Roots[^1]);
        ActiveScene = new Scene(name);
        if (Source == null || !Source.Exists(name))
        {
            Log.Error($"Scene \"{name}\" does not exist; an empty scene was loaded.");
            return;
        }
        runtime.Lifecycle.Suspend();
        try { Source.Build(name); }
        catch (Exception e) { Log.Exception(e); }
        finally { runtime.Lifecycle.Resume(ActiveScene); }
        SceneLoaded?.Invoke(ActiveScene);
    }
}
