namespace Engine;

/// <summary>What a GET returned: a network error (no answer at all), or a status and a body.</summary>
public sealed record WebResponse(bool IsNetworkError, int StatusCode, byte[] Body, string? Error)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
    public bool IsSuccess => !IsNetworkError && StatusCode is >= 200 and < 300;
}
