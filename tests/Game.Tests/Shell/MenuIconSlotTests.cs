/*
 * Runs the app from its Start scene into the menu and checks that both icon slots stay hidden. A
 * recording web client notes each address asked for, so an empty list shows that nothing was
 * requested.
 */
using Engine;
using Game.Tests.Scenes;
using Game.Ads;
using Game.Ads.Local;
using Game.Ads.Networks;

namespace Game.Tests.Shell;

/// <summary>The main menu's promotion icon slots with the app's own settings: no list address.</summary>
public sealed class MenuIconSlotTests
{
    /// <summary>
    /// Notes the address, then fails as an offline network would. The list is locked because
    /// requests may come from several threads.
    /// </summary>
    private sealed class RecordingWeb : IWebClient
    {
        public List<string> Asked { get; } = new();

        public Task<WebResponse> GetAsync(string url, int maxBytes, TimeSpan timeout, CancellationToken cancel = default)
        {
            lock (Asked) Asked.Add(url);
            return Task.FromException<WebResponse>(new HttpRequestException("offline"));
        }
    }

    [Fact]
    public void With_no_list_address_the_slots_stay_empty_and_nothing_is_requested()
    {
        using var run = new SceneRun("Start");
        var web = new RecordingWeb();
        run.Runtime.App.Web = web;
        // With no consent to ask for, the start scene can go on to the menu without an answer.
        AdNetworks.UseLocalStandIns(new LocalAdSettings { ConsentNeeded = false });
        run.Frames(60 * 7);

        Assert.Equal("MainMenu", run.Runtime.Scenes.ActiveSceneName);
        var slots = SceneObject.FindObjectsOfType<VomoIconAds>();
        // Sorted first, so the check does not depend on the order in which objects are found.
        Assert.Equal([1, 2], slots.Select(s => s.indexOfAd).Order());
        Assert.All(slots, s =>
        {
            Assert.False(s.showingAd);
            Assert.False(s.GetComponent<Image>()!.Enabled);
            Assert.False(s.GetComponent<Button>()!.Enabled);
        });
        Assert.Empty(web.Asked);
    }
}
