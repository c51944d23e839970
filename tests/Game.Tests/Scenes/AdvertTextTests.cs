/*
 * Opens the main menu with adverts either on offer or absent, then reads the wording a grown-up
 * meets in two places: the privacy panel, reached by a tap, and the consent form, built directly.
 * Both must carry the phrase for that case and lack its opposite.
 */
using Engine;
using Game.Ads.Local;
using Game.Ads.Networks;

namespace Game.Tests.Scenes;

/// <summary>The grown-ups' screens tell the truth about adverts, whether the networks have any to show or not.</summary>
public sealed class AdvertTextTests
{
    [Theory]
    [InlineData(true, "shows adverts", "shows no adverts")]
    [InlineData(false, "shows no adverts", "shows adverts")]
    public void The_privacy_panel_and_the_consent_form_say_whether_adverts_are_shown(bool fill, string said, string notSaid)
    {
        using var run = new SceneRun("MainMenu");
        var settings = fill ? new LocalAdSettings() : LocalAdSettings.NoFill();
        settings.ConsentNeeded = true;
        AdNetworks.UseLocalStandIns(settings);
        run.Frames(2);

        run.TapUi("/MenuCanvas/Privacy");
        run.Frames(2);
        var privacy = SceneRun.Find("/GrownUpCanvas/PrivacyPanel/Box/Text").GetComponent<Text>()!.Value;
        var form = PlaceholderAdView.ConsentForm(_ => { });
        var consent = form.Transform.Find("Box/Text")!.GetComponent<Text>()!.Value;

        Assert.All(new[] { privacy, consent }, t => Assert.Contains(said, t, StringComparison.Ordinal));
        // The second check is not implied by the first: "shows no adverts" does not contain "shows
        // adverts", so a text holding both phrases fails here.
        Assert.All(new[] { privacy, consent }, t => Assert.DoesNotContain(notSaid, t, StringComparison.Ordinal));
    }
}
