/*
 * Covers the loading of app settings from JSON and the building and checking of web addresses. The
 * load test writes a file into a runtime's data folder and looks for errors in that runtime's log.
 * The link test replaces the static AppSettings.Current, which StoreLinks takes its host from, and
 * puts default settings back at the end.
 */
using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

public class AppSettingsTests
{
    [Theory]
    [InlineData("{\"storeHost\": \"store.test\", \"crossPromotionUrl\": \"http://127.0.0.1:1/list\"}", "store.test", "http://127.0.0.1:1/list")]
    [InlineData("{\"storeHost\": ", "play.google.com", "")]
    public void Settings_are_read_and_a_broken_file_gives_the_defaults_with_an_error_line(string json, string host, string list)
    {
        using var runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        var file = Path.Combine(runtime.Data.Path, "app-settings.json");
        File.WriteAllText(file, json);
        var s = AppSettings.Load(file);
        Assert.Equal((host, list), (s.storeHost, s.crossPromotionUrl));
        // What the file leaves out keeps its default.
        Assert.Equal("com.studio.playhouse", s.appId);
        // The cut-off JSON must log exactly one error, the readable file none.
        Assert.Equal(host == "store.test" ? 0 : 1, runtime.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_store_page_is_an_https_address_with_the_identifier_escaped()
    {
        AppSettings.Current = new AppSettings { storeHost = "store.test" };
        // Space, &, = and / become %20, %26, %3D and %2F, so the identifier stays one query value;
        // dots pass unchanged.
        Assert.Equal("https://store.test/store/apps/details?id=a%20b%26c%3Dd%2F..", StoreLinks.AppPage("a b&c=d/.."));
        Assert.False(StoreLinks.IsWebAddress("javascript:alert(1)"));
        Assert.False(StoreLinks.IsWebAddress("file:///etc/passwd"));
        Assert.True(StoreLinks.IsWebAddress("https://track.test/hit"));
        AppSettings.Current = new AppSettings();
    }
}
