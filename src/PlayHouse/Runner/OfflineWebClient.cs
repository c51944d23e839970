using Engine;

namespace PlayHouse.Runner;

/// <summary>Headless runs stay on this machine: every request fails as if the server could not be reached.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public Task<WebResponse> GetAsync(string url, int maxBytes, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.FromResult(new WebResponse(true, 0, [], "offline (headless run)"));
}
