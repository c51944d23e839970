using System.Text.Json;
using Engine;

namespace Game.Ads;

/// <summary>
/// App settings kept outside the code (content/app-settings.json): the store's host and the
/// cross-promotion list's address, which is empty by default so that no request is made.
/// </summary>
public sealed class AppSettings
{
    // Setters, not init: the reader made at build time keeps the defaults of what a file leaves out only so.
    public string storeHost { get; set; } = "play.google.com";
    public string crossPromotionUrl { get; set; } = "";
    public string appId { get; set; } = "com.studio.playhouse";

    // Follows the execution context like the current runtime: each game (or test) reads its own content's settings.
    private static readonly AsyncLocal<AppSettings?> current = new();
    private static readonly AppSettings Defaults = new();

    public static AppSettings Current { get => current.Value ?? Defaults; set => current.Value = value; }

    public static AppSettings Load(string path)
    {
        if (!ContentFiles.FileExists(path)) return new AppSettings();
        try { return JsonSerializer.Deserialize(ContentFiles.ReadText(path), GameJsonContext.Default.AppSettings) ?? new AppSettings(); }
        catch (JsonException e)
        {
            Log.Error($"{path}: {e.Message}; using the default settings.");
            return new AppSettings();
        }
    }
}
