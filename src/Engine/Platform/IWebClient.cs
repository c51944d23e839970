namespace Engine;

/// <summary>HTTP GET for the engine. Implementations enforce the timeout and the body size limit.</summary>
public interface IWebClient
{
    Task<WebResponse> GetAsync(string url, int maxBytes, TimeSpan timeout, CancellationToken cancel = default);
}
