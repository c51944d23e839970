using Engine;
using Game.Ads;
using Game.Ads.Local;
using Game.Ads.Networks;
using Game.Shell;
using Game.Tests.Scenes;

namespace Game.Tests.Ads;

/// <summary>The desktop's default: stand-in networks with nothing to show. No box is drawn and no strip is kept free.</summary>
public sealed class NoFillTests
{
    [Fact]
    public void With_nothing_to_show_no_advert_is_drawn_and_the_way_to_a_room_keeps_its_five_seconds()
    {
        using var run = new SceneRun("MainMenu");
        var settings = LocalAdSettings.NoFill();
        settings.ConsentNeeded = false;
        AdNetworks.UseLocalStandIns(settings);
        run.Runtime.App.Reachability = Reachability.ViaLocalAreaNetwork;
        var cover = new SceneObject("AdPanal");
        cover.SetActive(false);
        var manager = (MobAdsNetwork)new SceneObject("AdsManager").AddComponent(new MobAdsNetwork { AdPanal = cover });
        SceneObject.DontDestroyOnLoad(cover);
        // The launch: consent, the networks, the main menu again after 4 s.
        run.Frames(60 * 5);
        LoadingScene.StopAdsFromMainScene = "OtherScenes";
        LoadingScene.SceneName = "0MainScene";
        run.Runtime.Scenes.Load("LoadingScene");

        // 290 frames at 60 per second end just before the five seconds; the 20 frames at the end
        // bring it to 310, just past them.
        run.Frames(60 * 5 - 10);
        Assert.Equal("LoadingScene", run.Runtime.Scenes.ActiveSceneName);
        Assert.Contains("banner.show Banner", settings.Calls);
        Assert.Contains(settings.Calls, c => c.StartsWith("interstitial.load", StringComparison.Ordinal));
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<Canvas>(), c => c.IgnoresViewInset);
        Assert.Equal(0, run.Runtime.Screen.BottomInset);
        Assert.False(manager.IsFullScreenAdOnTheWay);
        // Full-screen shows are recorded either with the ending ".show" or as "secondary.show"
        // plus a name. "banner.show Banner" fits neither, so the banner request above is not
        // counted.
        Assert.Equal(0, settings.Calls.Count(c => c.EndsWith(".show", StringComparison.Ordinal) || c.StartsWith("secondary.show", StringComparison.Ordinal)));
        run.Frames(20);
        Assert.Equal("0MainScene", run.Runtime.Scenes.ActiveSceneName);
    }
}
