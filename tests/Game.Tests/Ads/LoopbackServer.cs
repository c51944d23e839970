/*
 * Answers HTTP requests on a loopback port from scripted replies and records the path of each one.
 * The constructor starts an accept loop in the background, which hands each connection to its own
 * task, so test and server threads meet only in concurrent collections. For a path, a redirect
 * wins, then the next queued reply, then the last one served, then a 404. A reply must be queued
 * before the request that should receive it. Dispose ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Ads;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 answering each path from a queue of (status, body) replies; the
/// last reply repeats. It binds port 0, so the system hands it a free port with no race, and reports it.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, ConcurrentQueue<(int status, byte[] body)>> replies = new();
    private readonly ConcurrentDictionary<string, (int, byte[])> last = new();
    private readonly ConcurrentDictionary<string, string> redirects = new();
    private readonly CancellationTokenSource stop = new();
    public ConcurrentQueue<string> Requests { get; } = new();
    public string Root { get; }

    public LoopbackServer()
    {
        // The real port is known only once the listener is bound, so Start must come before Root
        // is built.
        listener.Start();
        Root = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(Serve);
    }

    public void Reply(string path, int status, string body) => Reply(path, status, Encoding.UTF8.GetBytes(body));

    public void Reply(string path, int status, byte[] body) =>
        replies.GetOrAdd(path, _ => new ConcurrentQueue<(int, byte[])>()).Enqueue((status, body));

    /// <summary>Every request for the path is sent on to another address with a 302.</summary>
    public void Redirect(string path, string location) => redirects[path] = location;

    public int Count(string path) => Requests.Count(r => r == path);

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Disposal ends the loop here: cancelling or stopping the listener makes the pending
            // accept throw.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    /// <summary>One request per connection: reads the request line and headers, answers and closes.</summary>
    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(stop.Token);
                if (requestLine == null) return;
                // The headers are read up to the blank line and dropped; a closed connection gives
                // null, which ends the loop too.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                // Resolving against Root takes relative and absolute targets alike and drops the
                // query, so "/a?x=1" is counted as "/a".
                var path = new Uri(new Uri(Root), requestLine.Split(' ')[1]).AbsolutePath;
                // Recorded before the answer is written, so a client that has its reply is already
                // in the count.
                Requests.Enqueue(path);

                (int status, byte[] body) reply = (404, []);
                string extra = "";
                // With 500 and then 200 queued, three requests get 500, 200 and 200. A redirected
                // path leaves its queue untouched.
                if (redirects.TryGetValue(path, out var location))
                {
                    reply = (302, []);
                    extra = $"Location: {location}\r\n";
                }
                else if (replies.TryGetValue(path, out var q) && q.TryDequeue(out var r)) { reply = r; last[path] = r; }
                else if (last.TryGetValue(path, out var l)) reply = l;
                var head = $"HTTP/1.1 {reply.status} X\r\nContent-Length: {reply.body.Length}\r\n{extra}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(reply.body, stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
