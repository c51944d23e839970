/*
 * Boots the game on a temporary data folder and follows the consent form from launch to the main
 * menu. Launch starts a run, Tap presses an image on the screen and Frames lets the game react.
 * Launching twice within one test shares the folder, which is how an answer is shown to outlast
 * its run.
 */
using Engine;
using Game.Ads;
using Game.Ads.Networks;
using Game.Gate;
using PlayHouse.Runner;

namespace PlayHouse.Tests.Flow;

/// <summary>
/// Consent at launch on the real content, as the runner boots the game: asked once, through the
/// parent gate, and kept in the data folder for the next run; offline, no form at all.
/// </summary>
public sealed class ConsentFlowTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("playhouse-consent-").FullName;
    /// <summary>
    /// Null until the first Launch, hence the null-conditional calls.
    /// </summary>
    private Runtime runtime = null!;

    public void Dispose()
    {
        runtime?.Dispose();
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The network is set after the boot but before the first frames, so those frames already run
    /// online. Left unset, the run counts as offline.
    /// </summary>
    private void Launch(bool online)
    {
        AdNetworks.UseLocalStandIns();
        // The run before ends as a process does: what it handed the writer is on disk.
        runtime?.Dispose();
        runtime = HeadlessRunner.Boot(new LaunchOptions { Mode = LaunchMode.Headless, DataDirectory = data }, PlayHouse.Wiring.Create());
        if (online) runtime.App.Reachability = Reachability.ViaLocalAreaNetwork;
        Frames(5);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Step(HeadlessRunner.FrameStep);
    }

    /// <summary>
    /// Presses the middle of the image in one frame and releases it in the next, so the game steps
    /// once in each state. A missing image or one with no screen rectangle fails the test here.
    /// </summary>
    private void Tap(string path)
    {
        var image = SceneObject.Find(path)?.GetComponent<Image>() ?? throw new InvalidOperationException($"no image {path}");
        Assert.True(runtime.UI.ScreenRect(image, out var min, out var max));
        runtime.Input.PushPointerDown((min + max) / 2);
        Frames(1);
        runtime.Input.PushPointerUp((min + max) / 2);
        Frames(1);
    }

    private static bool FormShown => SceneObject.Find("PlaceholderConsent") != null;

    [Fact]
    public void Consent_allowed_through_the_gate_is_kept_so_the_next_run_reaches_the_menu_with_no_form()
    {
        Launch(online: true);
        Assert.True(FormShown);
        Tap("PlaceholderConsent/Box/Accept");
        Assert.True(ParentGate.instance!.IsOpen);
        // Accept only opens the gate; until the digits are entered the answer stays null, meaning
        // not given.
        Assert.Null(AdNetworks.Consent.Accepted);
        // The digits are copied before the first tap, so the loop does not read the challenge
        // while the taps act on it.
        foreach (var d in ParentGate.Challenge.Digits.ToArray()) Tap("/ParentGate/Gate/Panel/Keys/Key" + d);
        Assert.False(FormShown);
        Frames(250);
        Assert.Equal("MainMenu", runtime.Scenes.ActiveSceneName);

        Launch(online: true);
        Assert.False(FormShown);
        Assert.True(AdNetworks.Consent.Accepted);
        Frames(250);
        Assert.Equal("MainMenu", runtime.Scenes.ActiveSceneName);
        Assert.True(MobAdsNetwork.instance!.initialized);
    }

    [Fact]
    public void Refusing_needs_no_gate_and_is_kept_too()
    {
        Launch(online: true);
        Tap("PlaceholderConsent/Box/Decline");
        Assert.False(FormShown);
        Assert.False(ParentGate.instance!.IsOpen);

        Launch(online: true);
        Assert.False(FormShown);
        // False is a stored refusal, unlike the null of an unanswered form.
        Assert.False(AdNetworks.Consent.Accepted);
    }

    [Fact]
    public void A_first_run_offline_reaches_the_menu_with_no_form_and_consent_zero()
    {
        Launch(online: false);
        Assert.False(FormShown);
        Frames(250);
        Assert.Equal("MainMenu", runtime.Scenes.ActiveSceneName);
        Assert.Equal(0, runtime.Prefs.GetInt("Consent"));
        Assert.True(runtime.Log.Contains("Failed to gather consent with error: no network: the consent status could not be updated"));
    }

    [Fact]
    public void An_unreadable_answer_asks_again()
    {
        File.WriteAllText(Path.Combine(data, "consent.json"), "{not json");
        Launch(online: true);
        Assert.True(FormShown);
    }
}
