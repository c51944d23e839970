using Engine;
using Game.Ads;
using Game.Boot;
using Game.Shell;

namespace PlayHouse.Tests.Flow;

/// <summary>
/// The app's chain of scenes on the real content: consent (refused, which needs no gate), the main menu (its exit confirmation
/// opened by the back key and answered No), Play through the loading scene to the lobby, a lobby
/// button through the loading scene into a room, the back key home.
/// </summary>
public class SceneChainTests : IDisposable
{
    // Screen pixels at 1920 x 1080, origin lower left.
    private const string Decline = "[1260, 290]";   // the consent form's Don't allow (online only)
    private const string Play = "[960, 170]";       // the menu's Play
    private const string PlayRoom = "[960, 872]";   // the lobby's play-room door
    private const string CloseAd = "[1490, 850]";   // a full-screen placeholder's Close
    private const string No = "[1110, 420]";        // the exit confirmation's No

    private const int DeclineUp = 11, PlayUp = 301, LobbyUp = 661, CloseUp = 946, EscapeDown = 1020, Frames = 1100;

    private static readonly string Script = $$"""
        [
          {"frame": 10, "pointer": "down", "screen": {{Decline}}},
          {"frame": {{DeclineUp}}, "pointer": "up", "screen": {{Decline}}},
          {"frame": 270, "key": "Escape", "state": "down"},
          {"frame": 272, "key": "Escape", "state": "up"},
          {"frame": 280, "pointer": "down", "screen": {{No}}},
          {"frame": 281, "pointer": "up", "screen": {{No}}},
          {"frame": 300, "pointer": "down", "screen": {{Play}}},
          {"frame": {{PlayUp}}, "pointer": "up", "screen": {{Play}}},
          {"frame": 660, "pointer": "down", "screen": {{PlayRoom}}},
          {"frame": {{LobbyUp}}, "pointer": "up", "screen": {{PlayRoom}}},
          {"frame": 945, "pointer": "down", "screen": {{CloseAd}}},
          {"frame": {{CloseUp}}, "pointer": "up", "screen": {{CloseAd}}},
          {"frame": {{EscapeDown}}, "key": "Escape", "state": "down"},
          {"frame": 1022, "key": "Escape", "state": "up"}
        ]
        """;

    private readonly FlowRun run = new(Script);
    private readonly GameWiring wiring = FlowRun.Wiring("PlayRoom", "0MainScene");

    public void Dispose() => run.Dispose();

    private static void AssertNear(int expected, int actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= 2, $"{what}: frame {actual}, expected about {expected}");

    [Fact]
    public void The_runner_walks_from_the_start_scene_into_a_room_and_back_with_the_back_key()
    {
        var dump = run.RunProgram(wiring, Frames);

        Assert.Equal(["Start", "MainMenu", "LoadingScene", "0MainScene", "LoadingScene", "PlayRoom", "0MainScene"],
            dump.GetProperty("scenesLoaded").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal("0MainScene", dump.GetProperty("scene").GetString());
        var log = dump.GetProperty("log").EnumerateArray().ToArray();
        Assert.Single(log, l => l.GetProperty("text").GetString() == "Exit Button Pressed");
        // The runner is offline: the consent kit fails as a real one would, no form shows and the
        // networks are not started, which is all that may go wrong besides art still missing.
        var errors = log.Where(l => l.GetProperty("level").GetString() == "error").Select(l => l.GetProperty("text").GetString()!)
            .Where(t => !t.EndsWith("(no such sprite)", StringComparison.Ordinal));
        Assert.Equal(["Failed to gather consent with error: no network: the consent status could not be updated"], errors);
        Assert.DoesNotContain("primary.initialize", run.Ads.Calls);
        Assert.DoesNotContain("interstitial.show", run.Ads.Calls);
    }

    [Fact]
    public void Online_the_chain_keeps_its_timings_and_only_the_way_into_a_room_shows_an_interstitial()
    {
        run.StartOnline(wiring);

        run.RunTo(PlayUp);
        Assert.Equal(["Start", "MainMenu"], run.Loads.Select(l => l.scene));
        AssertNear(DeclineUp + 240, run.LoadFrame("MainMenu"), "main menu 4 s after the consent");
        Assert.True(MainMenu.ExitIsOk);
        Assert.True(run.Runtime.Log.Contains("Interstitial ad1 loaded with response : local stand-in interstitial"));

        run.RunTo(LobbyUp);
        Assert.Equal(PlayUp, run.LoadFrame("LoadingScene"));
        AssertNear(PlayUp + 300, run.LoadFrame("0MainScene"), "lobby 5 s after Play");
        Assert.DoesNotContain("interstitial.show", run.Ads.Calls);
        Assert.False(MobAdsNetwork.instance!.AdPanal!.ActiveSelf);

        run.RunTo(LobbyUp + 1);
        Assert.Equal(LobbyUp, run.LoadFrame("LoadingScene", 2));
        var panel = MobAdsNetwork.instance.AdPanal;
        while (!panel.ActiveSelf && run.Frame < CloseUp) run.RunTo(run.Frame + 1);
        AssertNear(LobbyUp + 150, run.Frame, "overlay 2.5 s into the loading scene");
        while (!run.Ads.Calls.Contains("interstitial.show") && run.Frame < CloseUp) run.RunTo(run.Frame + 1);
        AssertNear(LobbyUp + 270, run.Frame, "interstitial 2 s after the overlay");
        Assert.NotNull(SceneObject.Find("PlaceholderAd interstitial"));
        Assert.True(MobAdsNetwork.instance.isAdRunning);

        run.RunTo(CloseUp + 2);
        Assert.Null(SceneObject.Find("PlaceholderAd interstitial"));
        Assert.True(run.Runtime.Log.Contains("Interstitial ad1 full screen content closed."));
        Assert.False(panel.ActiveSelf);
        Assert.False(MobAdsNetwork.instance.isAdRunning);

        run.RunTo(Frames);
        AssertNear(LobbyUp + 300, run.LoadFrame("PlayRoom"), "room 5 s after the lobby button");
        Assert.Equal(EscapeDown, run.LoadFrame("0MainScene", 2));
        Assert.Equal(1, run.Ads.Calls.Count(c => c == "interstitial.show"));
    }
}
