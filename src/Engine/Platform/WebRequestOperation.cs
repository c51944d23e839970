namespace Engine;

/// <summary>A GET in flight; a routine can yield it to wait until it completes. Completion is seen on the main thread.</summary>
public sealed class WebRequestOperation : Wait
{
    public string Url { get; }
    public WebResponse? Response { get; internal set; }
    public bool IsDone => Response != null;
    public bool IsNetworkError => Response?.IsNetworkError ?? false;
    public int StatusCode => Response?.StatusCode ?? 0;
    public string Text => Response?.Text ?? "";
    public byte[] Bytes => Response?.Body ?? [];
    public string? Error => Response?.Error;

    internal WebRequestOperation(string url) => Url = url;

    internal override void Begin(Clock clock) { }
    internal override bool IsOver(Clock clock) => IsDone;
}
