/*
 * Gives advert tests a runtime, local ad networks and a live MobAdsNetwork, and moves time on for
 * them. The order in the constructor matters: the runtime exists before any scene object, and the
 * settings are configured and installed before the network component becomes active. Tests then
 * step with Frames or Seconds and read the recorded network calls through Count.
 */
using Engine;
using Game.Ads;
using Game.Ads.Local;
using Game.Ads.Networks;

namespace Game.Tests.Ads;

/// <summary>A runtime with the stand-in advert networks (no placeholders drawn) and an ad manager.</summary>
internal sealed class AdFixture : IDisposable
{
    public Runtime Runtime { get; }
    public LocalAdSettings Settings { get; }
    public MobAdsNetwork Ads { get; private set; } = null!;
    public SceneObject Panel { get; }

    public AdFixture(Action<LocalAdSettings>? configure = null, bool appOpenRequired = false)
    {
        Runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        Settings = new LocalAdSettings { ShowPlaceholders = false, ConsentAnswer = LocalConsentAnswer.Accept };
        configure?.Invoke(Settings);
        AdNetworks.UseLocalStandIns(Settings);
        Panel = new SceneObject("AdPanal");
        Panel.SetActive(false);
        var o = new SceneObject("Ads");
        // Kept inactive until the component has its fields, so that it comes alive with AdPanal
        // and AppOpenRequired already set.
        o.SetActive(false);
        Ads = o.AddComponent<MobAdsNetwork>();
        Ads.AdPanal = Panel;
        Ads.AppOpenRequired = appOpenRequired;
        o.SetActive(true);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Runtime.FrameStep);
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.01 s still steps one.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Runtime.Dispose();

    /// <summary>
    /// The added space keeps out longer names: "Load" counts "Load" and "Load x" but not "LoadAll".
    /// </summary>
    public int Count(string call) => Settings.Calls.Count(c => c == call || c.StartsWith(call + " ", StringComparison.Ordinal));
}
