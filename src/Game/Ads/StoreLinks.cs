using Engine;
using Game.Gate;

namespace Game.Ads;

/// <summary>
/// Store pages of apps: always an https address on the configured store host, with the app's
/// identifier escaped as the "id" query value, opened through the engine (never a shell).
/// </summary>
public static class StoreLinks
{
    public static string AppPage(string bundleId) =>
        $"https://{AppSettings.Current.storeHost}/store/apps/details?id={Uri.EscapeDataString(bundleId ?? "")}";

    public static void OpenAppPage(string bundleId) => Application.OpenUrl(AppPage(bundleId));

    /// <summary>The app's own store page (Rate), behind the parent gate.</summary>
    public static void RateThisApp(string bundleId) => ParentGate.Guard("To open the store page", () => OpenAppPage(bundleId));

    /// <summary>Only http and https addresses may be requested for tracking.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);
}
