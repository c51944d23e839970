using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// App-level services: web requests, opening addresses, quitting, reachability, focus
/// (pause / resume) and running callbacks from other threads on the main thread.
/// </summary>
public sealed class AppServices
{
    private readonly Runtime runtime;
    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly List<(WebRequestOperation op, Task<WebResponse> task)> requests = new();

    internal AppServices(Runtime runtime, IWebClient? web)
    {
        this.runtime = runtime;
        Web = web ?? new HttpWebClient();
    }

    public IWebClient Web { get; set; }
    public IPlatform? Platform { get; set; }
    public Reachability Reachability { get; set; } = Reachability.ViaLocalAreaNetwork;
    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Every address opened (tests read it).</summary>
    public List<string> OpenedUrls { get; } = new();
    public int MaxBodyBytes { get; set; } = 1 << 20;
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public WebRequestOperation Get(string url)
    {
        var op = new WebRequestOperation(url);
        requests.Add((op, Web.GetAsync(url, MaxBodyBytes, RequestTimeout)));
        return op;
    }

    public void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        try { Platform?.OpenUrl(url); }
        catch (Exception e) { Log.Warning($"Could not open {url}: {e.Message}"); }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Queues a callback from any thread; it runs on the main thread in the next frame.</summary>
    public void RunOnMainThread(Action action) => mainThread.Enqueue(action);

    /// <summary>The window lost (true) or regained (false) focus: every live behaviour hears it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var b in runtime.Lifecycle.FindObjectsOfType<Behaviour>())
        {
            if (!b.Live) continue;
            try { b.OnAppPause(paused); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }

    internal void Update()
    {
        for (int i = requests.Count - 1; i >= 0; i--)
        {
            var (op, task) = requests[i];
            if (!task.IsCompleted) continue;
            op.Response = task.IsCompletedSuccessfully ? task.Result : new WebResponse(true, 0, [], task.Exception?.InnerException?.Message ?? "failed");
            requests.RemoveAt(i);
        }
        while (mainThread.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public bool HasPendingRequests => requests.Count > 0;

    /// <summary>
    /// Blocks until every request in flight has its answer (each is bounded by <see cref="RequestTimeout"/>);
    /// the next frame hands the answers over. Tests drive fetches frame by frame with it.
    /// </summary>
    public void WaitForRequests()
    {
        foreach (var (_, task) in requests) ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }
    public int PendingRequestCount => requests.Count;
}
