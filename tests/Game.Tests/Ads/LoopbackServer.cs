/*
 * Serves canned HTTP replies to tests from a background task. Tests fill the reply and redirect
 * tables, the Serve loop looks each request's path up in them, and the path is logged in Requests
 * for later counting. Both sides run at the same time, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Ads;

/// <summary>A tiny HTTP server on 127.0.0.1 answering each path from a queue of (status, body) replies; the last reply repeats.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<(int status, byte[] body)>> replies = new();
    /// <summary>
    /// The reply most recently taken from a path's queue, used again once the queue is empty.
    /// </summary>
    private readonly ConcurrentDictionary<string, (int, byte[])> last = new();
    private readonly ConcurrentDictionary<string, string> redirects = new();
    public ConcurrentQueue<string> Requests { get; } = new();
    public string Root { get; }

    public LoopbackServer()
    {
        // Port 0 makes the system pick a free port. The probe is stopped before the listener takes
        // the number over, since the listener needs it spelled out in its prefix.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Reply(string path, int status, string body) => Reply(path, status, System.Text.Encoding.UTF8.GetBytes(body));

    public void Reply(string path, int status, byte[] body) =>
        replies.GetOrAdd(path, _ => new ConcurrentQueue<(int, byte[])>()).Enqueue((status, body));

    /// <summary>Every request for the path is sent on to another address with a 302.</summary>
    public void Redirect(string path, string location) => redirects[path] = location;

    /// <summary>
    /// Compares the path alone; a query string is not part of what was logged.
    /// </summary>
    public int Count(string path) => Requests.Count(r => r == path);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending wait throw, which ends the loop.
            try { ctx = await listener.GetContextAsync(); }
            catch { return; }
            var path = ctx.Request.Url!.AbsolutePath;
            // Logged before the reply is sent, so a count can rise while the client is still
            // waiting.
            Requests.Enqueue(path);
            (int status, byte[] body) reply = (404, []);
            // A redirect wins over queued replies, then comes the queue, then the last reply, and
            // an unknown path gets 404. With 500 and 200 queued, the third request gets 200 again.
            if (redirects.TryGetValue(path, out var location))
            {
                reply = (302, []);
                ctx.Response.RedirectLocation = location;
            }
            else if (replies.TryGetValue(path, out var q) && q.TryDequeue(out var r)) { reply = r; last[path] = r; }
            else if (last.TryGetValue(path, out var l)) reply = l;
            ctx.Response.StatusCode = reply.status;
            ctx.Response.ContentLength64 = reply.body.Length;
            await ctx.Response.OutputStream.WriteAsync(reply.body);
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
