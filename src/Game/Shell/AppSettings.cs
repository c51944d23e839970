using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// App settings kept outside the code (content/app-settings.json): the store's host and the
/// cross-promotion list's address, which is empty by default so that no request is made.
/// </summary>
public sealed class AppSettings
{
    public string storeHost { get; init; } = "play.google.com";
    public string crossPromotionUrl { get; init; } = "";
    public string appId { get; init; } = "com.studio.playhouse";

    public static AppSettings Current { get; set; } = new();

    public static AppSettings Load(string path)
    {
        if (!File.Exists(path)) return new AppSettings();
        try { return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path)) ?? new AppSettings(); }
        catch (JsonException e)
        {
            Log.Error($"{path}: {e.Message}; using the default settings.");
            return new AppSettings();
        }
    }
}
