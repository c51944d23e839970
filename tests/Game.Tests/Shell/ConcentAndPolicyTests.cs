/*
 * Checks how the consent and privacy panels of the menu store their answers. The world takes
 * menu.Build as its menu scene, and the first frame must run before a button method is called. The
 * tests then press buttons by calling menu.Policy directly and read the result from the
 * preferences, the ad manager and the panels. The world is made inside each test because the two
 * need different advert readiness.
 */
using Game.Ads.Networks;
using Game.Shell;

namespace Game.Tests.Shell;

public class ConcentAndPolicyTests : IDisposable
{
    private readonly MenuScene menu = new();
    private ShellWorld world = null!;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_answer_to_the_consent_panel_is_stored_and_starts_the_ad_networks_allowing_only_through_the_gate(bool accept, int stored)
    {
        // Consent could not be gathered at launch, so the networks are not running yet.
        world = new ShellWorld(adsReady: false, menu: menu.Build);
        world.Frames(1);

        if (accept)
        {
            menu.Policy.Accept();
            // Accepting only opens the way to the gate: after two frames nothing is stored and the
            // consent is still null. Declining needs no gate.
            world.Frames(2);
            Assert.False(world.Runtime.Prefs.HasKey("ConsentSet"));
            Assert.Null(AdNetworks.Consent.Accepted);
            menu.PassGate();
        }
        else menu.Policy.Decline();
        world.Frames(2);

        Assert.Equal(accept, AdNetworks.Consent.Accepted);
        Assert.Equal(stored, world.Runtime.Prefs.GetInt("ConsentSet"));
        Assert.False(menu.ConsentPanel.ActiveSelf);
        // Either answer starts the networks, and exactly once; a refusal only changes what
        // Consent.Accepted holds.
        Assert.Equal(1, world.Ads.Calls.Count(c => c == "primary.initialize"));
        Assert.True(world.Manager.initialized);
    }

    [Fact]
    public void The_privacy_panel_hides_the_banner_and_blocks_the_exit_until_confirmed()
    {
        world = new ShellWorld(menu: menu.Build);
        world.Frames(1);

        menu.Policy.ShowPrivacy();
        Assert.True(menu.PrivacyPanel.ActiveSelf);
        Assert.False(MainMenu.ExitIsOk);
        Assert.Equal(BannerStatus.Hide, world.Manager.statusOfBanner);
        Assert.False(world.Runtime.Prefs.HasKey("Privacy"));

        menu.Policy.PrivacyOkay();
        Assert.False(menu.PrivacyPanel.ActiveSelf);
        Assert.True(MainMenu.ExitIsOk);
        Assert.Equal(BannerStatus.Show, world.Manager.statusOfBanner);
        Assert.Equal(1, world.Runtime.Prefs.GetInt("Privacy"));
    }
}
