namespace Engine;

/// <summary>
/// GET over HttpClient: only http and https addresses, a timeout per request, and bodies longer
/// than the limit are cut off as an error instead of being read whole.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    // Made at the first request: a game with no address to fetch never loads the HTTP stack.
    private HttpClient? client;

    private HttpClient Client => LazyInitializer.EnsureInitialized(ref client, NewClient);

    private static HttpClient NewClient() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> GetAsync(string url, int maxBytes, TimeSpan timeout, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new WebResponse(true, 0, [], "not an http or https address");
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        cts.CancelAfter(timeout);
        try
        {
            using var resp = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (resp.Content.Headers.ContentLength > maxBytes)
                return new WebResponse(false, (int)resp.StatusCode, [], "body too large");
            await using var stream = await resp.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int n;
            while ((n = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + n > maxBytes) return new WebResponse(false, (int)resp.StatusCode, [], "body too large");
                buffer.Write(chunk, 0, n);
            }
            return new WebResponse(false, (int)resp.StatusCode, buffer.ToArray(), null);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new WebResponse(true, 0, [], "timed out");
        }
        catch (HttpRequestException e)
        {
            return new WebResponse(true, 0, [], e.Message);
        }
    }

    public void Dispose() => client?.Dispose();
}
