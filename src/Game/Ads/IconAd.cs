using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.Ads;

/// <summary>One promoted app of the cross-promotion list.</summary>
public sealed class IconAd
{
    public int id { get; set; }
    public string bundle_id { get; set; } = "";
    public string image_url { get; set; } = "";
    public bool active { get; set; }
    public string image_link { get; set; } = "";
    public string hit_link { get; set; } = "";

    [JsonIgnore] public byte[]? myTexture;
    [JsonIgnore] public bool ready;
    [JsonIgnore] public Sprite? spriteRunTime;
    /// <summary>The icon could not be had; it is not asked for again in this run.</summary>
    [JsonIgnore] internal bool failed;
    [JsonIgnore] internal bool downloading;

    [JsonIgnore] internal bool NeedsDownload => !ready && !failed && !downloading;

    /// <summary>Lets the icon go once no slot shows it; a slot that comes back has it downloaded again.</summary>
    internal void Release()
    {
        ready = false;
        myTexture = null;
        spriteRunTime = null;
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>Maps one flat JSON object; missing keys keep the defaults, extra keys are ignored. Throws on a piece that is not an object.</summary>
    public static IconAd CreateIconFromJSON(string jsonString) =>
        JsonSerializer.Deserialize<IconAd>(jsonString, Options) ?? throw new JsonException("not a JSON object");

    /// <summary>Opens the promoted app's store page and pings the tracking address.</summary>
    public void CallIcon()
    {
        StoreLinks.OpenAppPage(bundle_id);
        if (StoreLinks.IsWebAddress(hit_link)) Application.Get(hit_link);
    }
}
