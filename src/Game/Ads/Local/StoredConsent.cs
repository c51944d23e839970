using System.Text.Json;
using Engine;

namespace Game.Ads.Local;

/// <summary>
/// The stand-in consent kit's cached answer, in "consent.json" in the data folder, as a real kit
/// caches its consent status on the device. An unreadable file counts as no answer, so the form
/// asks again rather than guessing.
/// </summary>
internal sealed class StoredConsent
{
    public const string FileName = "consent.json";
    private (Runtime? owner, bool? accepted) cache;

    private sealed record Answer(bool accepted);

    /// <summary>True when personalised adverts were allowed, false when refused, null before any answer.</summary>
    public bool? Accepted
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (cache.owner != runtime) cache = (runtime, runtime == null ? null : Read(runtime.Data));
            return cache.accepted;
        }
    }

    public void Store(bool accepted)
    {
        var runtime = Runtime.CurrentOrNull;
        cache = (runtime, accepted);
        if (runtime == null) return;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(new Answer(accepted));
        runtime.Data.Save(runtime.Data.File(FileName), () => bytes);
    }

    private static bool? Read(DataFolder folder)
    {
        if (folder.Read(folder.File(FileName)) is not { } bytes) return null;
        try { return JsonSerializer.Deserialize<Answer>(bytes)?.accepted; }
        catch (JsonException e)
        {
            Log.Warning($"The consent answer could not be read ({e.Message}); asking again.");
            return null;
        }
    }
}
