/*
 * Tests the cross-promotion icons from the download of the list to the tap that opens the store,
 * against a loopback server and a runtime stepped by hand. ServerIconAD fetches the list, a
 * VomoIconAds slot shows the entry that matches its index, and a tap has to pass ParentGate before
 * the store opens and the tracker is called. The constructor prepares settings, runtime and common
 * replies; tests that fetch add their /list reply before StartFetcher. RunUntil joins real
 * requests to engine time by waiting for them before each frame.
 */
using Engine;
using Game.Ads;
using Game.Gate;

namespace Game.Tests.Ads;

public class CrossPromotionTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly Runtime runtime;

    public CrossPromotionTests()
    {
        AppSettings.Current = new AppSettings { storeHost = "store.test" };
        runtime = new Runtime(new RuntimeOptions { PersistPreferences = false });
        // The icon replies below are short texts, not real picture data, so they need a platform
        // that accepts them as images.
        runtime.App.Platform = new FakeImagePlatform();
        server.Reply("/icon1.png", 200, "IMG1");
        server.Reply("/icon2.png", 200, "IMG2");
        server.Reply("/hit", 200, "ok");
    }

    public void Dispose()
    {
        server.Dispose();
        runtime.Dispose();
    }

    /// <summary>
    /// Builds one list entry as JSON. The bundle identifier contains &amp; and =, so a store
    /// address made from it shows whether it was escaped; icon is a path below the server's root.
    /// </summary>
    private string Entry(int id, bool active = true, string icon = "icon1.png") =>
        $"{{\"id\": {id}, \"bundle_id\": \"com.example.app{id}&x=1\", \"image_url\": \"\", \"active\": {(active ? "true" : "false")}, " +
        $"\"image_link\": \"{server.Root}{icon}\", \"hit_link\": \"{server.Root}hit\"}}";

    /// <summary>
    /// Sets fetchURL while the object is inactive, so the component has its address when
    /// SetActive(true) brings it to life.
    /// </summary>
    private ServerIconAD StartFetcher()
    {
        var o = new SceneObject("ServerIconAD");
        o.SetActive(false);
        var s = o.AddComponent<ServerIconAD>();
        s.fetchURL = server.Root + "list";
        o.SetActive(true);
        return s;
    }

    /// <summary>
    /// Builds a slot for the list entry whose id is index. The badge is the first child and starts
    /// inactive, so a test can tell that showing the ad switched it on.
    /// </summary>
    private VomoIconAds Slot(int index)
    {
        var o = new SceneObject("Slot" + index);
        o.SetActive(false);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        var badge = new SceneObject("Badge", o.Transform);
        badge.SetActive(false);
        var slot = o.AddComponent<VomoIconAds>();
        slot.indexOfAd = index;
        o.SetActive(true);
        return slot;
    }

    /// <summary>
    /// Steps the game for up to <paramref name="seconds"/> of engine time until <paramref name="done"/>;
    /// before each frame the requests in flight have their answers, so a run repeats whatever the machine's load.
    /// </summary>
    private bool RunUntil(Func<bool> done, float seconds = 8f)
    {
        // Asks done after each step, so at least one frame runs. With a condition that is always
        // false it serves as a plain wait: 0.3 s is about 18 frames.
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            runtime.App.WaitForRequests();
            runtime.Step(Runtime.FrameStep);
            if (done()) return true;
        }
        return false;
    }

    [Fact]
    public void A_good_list_shows_matching_active_icons_and_a_tap_opens_the_store_and_pings_the_tracker()
    {
        // Entry 2 is inactive, so slot 2 has a matching entry and must stay hidden all the same.
        server.Reply("/list", 200, "[" + Entry(1) + ",\n  " + Entry(2, active: false, icon: "icon2.png") + "]");
        var fetcher = StartFetcher();
        var shown = Slot(1);
        var inactive = Slot(2);
        Assert.True(RunUntil(() => shown.showingAd));
        Assert.Equal(2, fetcher.fetchedAds.Count);
        Assert.True(shown.GetComponent<Image>()!.Enabled);
        Assert.True(shown.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(inactive.showingAd);
        Assert.False(inactive.GetComponent<Image>()!.Enabled);

        // Hands AddComponent a ready instance, so the gate field is set before the component joins
        // its object.
        var gate = (ParentGate)new SceneObject("ParentGate").AddComponent(new ParentGate { gate = new SceneObject("Gate") });
        shown.GetComponent<Button>()!.OnClick.Invoke();
        // Neither the store nor the tracker hears of the tap until a grown-up passes the gate.
        RunUntil(() => false, 0.3f);
        Assert.Empty(runtime.App.OpenedUrls);
        Assert.Equal(0, server.Count("/hit"));
        // The last correct digit opens the store within Press itself, as no frame runs before the
        // address is checked. The tracker's request does need frames, hence the RunUntil after it.
        foreach (var d in ParentGate.Challenge.Digits.ToArray()) gate.Press(d);
        Assert.Equal("https://store.test/store/apps/details?id=com.example.app1%26x%3D1", runtime.App.OpenedUrls.Single());
        Assert.True(RunUntil(() => server.Count("/hit") == 1));
    }

    [Theory]
    [InlineData("{\"id\": 1}", 0, false)]               // a single object without the array does not read
    [InlineData("[]", 0, true)]
    [InlineData("[{\"id\": 1},{\"id\": 2}]", 2, true)]
    [InlineData("[{\"id\": 1},\n{\"id\": 2, \"extra\": 5}]", 2, true)]
    [InlineData("[{\"id\": 1},{\"id\": }]", 0, false)]  // a malformed piece ends the fetch
    public void List_format(string body, int entries, bool readable)
    {
        bool ok;
        int count = 0;
        // Only a JsonException counts as unreadable; any other exception fails the test.
        try { count = IconListParser.Parse(body).Count; ok = true; }
        catch (System.Text.Json.JsonException) { ok = false; }
        Assert.Equal(readable, ok);
        if (ok) Assert.Equal(entries, count);
    }

    [Fact]
    public void A_malformed_list_leaves_nothing_fetched()
    {
        server.Reply("/list", 200, "[" + Entry(1) + ",{\"id\": oops}]");
        var fetcher = StartFetcher();
        Assert.True(RunUntil(() => server.Count("/list") >= 1 && !runtime.App.HasPendingRequests));
        // Gives the fetcher more frames to deal with the answer before its state is read.
        RunUntil(() => false, 0.3f);
        Assert.False(fetcher.adsFetched);
        Assert.Equal(0, server.Count("/icon1.png"));
    }

    [Fact]
    public void A_server_error_is_retried_until_the_list_arrives()
    {
        server.Reply("/list", 500, "busy");
        // Replies to one path are served in order: the first request gets the 500, the second gets
        // this list.
        server.Reply("/list", 200, "[" + Entry(1) + "]");
        var fetcher = StartFetcher();
        Assert.True(RunUntil(() => fetcher.adsFetched));
        Assert.Equal(2, server.Count("/list"));
    }

    [Fact]
    public void Offline_waits_grow_by_a_second_and_the_fetch_starts_once_online()
    {
        server.Reply("/list", 200, "[" + Entry(1) + "]");
        runtime.App.Reachability = Reachability.NotReachable;
        var fetcher = StartFetcher();
        for (int i = 0; i < 60 * 6 + 5; i++) runtime.Step(Runtime.FrameStep); // waits of 1 + 2 + 3 s
        // Three waits take 360 frames, and the five spare ones let the third end, so waitTime
        // stands at 4 for the next wait.
        Assert.Equal(4, fetcher.waitTime);
        Assert.Equal(0, server.Count("/list"));
        runtime.App.Reachability = Reachability.ViaLocalAreaNetwork;
        // Even if the 4 s wait has to run out first, RunUntil's default of eight seconds covers
        // it.
        Assert.True(RunUntil(() => fetcher.adsFetched));
    }

    [Fact]
    public void A_failed_icon_leaves_its_slot_hidden()
    {
        server.Reply("/broken.png", 404, "");
        server.Reply("/list", 200, "[" + Entry(3, icon: "broken.png") + "]");
        var fetcher = StartFetcher();
        var slot = Slot(3);
        Assert.True(RunUntil(() => fetcher.adsFetched && server.Count("/broken.png") == 1 && !runtime.App.HasPendingRequests));
        // Another 96 frames give the slot time to show something by mistake; a check straight
        // after the 404 would prove less.
        RunUntil(() => false, 1.6f);
        Assert.False(fetcher.fetchedAds[0].ready);
        Assert.False(slot.showingAd);
    }

    [Fact]
    public void A_long_list_downloads_only_the_icons_its_slots_show_a_few_at_a_time_and_lets_them_go_with_the_slot()
    {
        const int entries = 5000;
        var list = string.Join(",", Enumerable.Range(0, entries).Select(i => Entry(i, icon: $"i{i}.png")));
        // Only ids 0 to 9 get an icon reply, as these are the ten slots made below.
        for (int i = 0; i < 10; i++) server.Reply($"/i{i}.png", 200, "IMG");
        server.Reply("/list", 200, "[" + list + "]");
        var fetcher = StartFetcher();
        var slots = Enumerable.Range(0, 10).Select(Slot).ToList();

        int mostAtOnce = 0;
        Assert.True(RunUntil(() =>
        {
            // Counts only once the list has arrived, so the list's own request is left out. It is
            // read after a step and before the next wait, while new downloads are still pending.
            if (fetcher.adsFetched) mostAtOnce = Math.Max(mostAtOnce, runtime.App.PendingRequestCount);
            return slots.All(s => s.showingAd);
        }));

        Assert.Equal(entries, fetcher.fetchedAds.Count);
        // The lower bound shows that downloads were seen at all; the upper one is the most that
        // may run together.
        Assert.InRange(mostAtOnce, 1, 4);
        // Icon paths begin with /i and the list's with /l, so this counts icon requests: ten for
        // 5000 entries, with no repeats.
        Assert.Equal(10, server.Requests.Count(r => r.StartsWith("/i", StringComparison.Ordinal)));
        Assert.Equal(10, fetcher.fetchedAds.Count(a => a.myTexture != null));

        // Destroying the slot has to release its entry's texture and clear ready, while the entry
        // itself stays in the list.
        SceneObject.Destroy(slots[0].SceneObject);
        RunUntil(() => false, 0.3f);
        Assert.Null(fetcher.fetchedAds[0].myTexture);
        Assert.False(fetcher.fetchedAds[0].ready);
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("redirect loop")]
    public void A_failing_list_is_tried_again_after_a_growing_wait_a_bounded_number_of_times_with_one_line_per_kind(string failure)
    {
        if (failure == "server error") server.Reply("/list", 500, "busy");
        else server.Redirect("/list", server.Root + "list");
        StartFetcher();

        // The engine's clock stands still while a request is on its way, so the waits read exactly.
        var sent = new List<double>();
        // The expected waits add up to 254 s, and another doubled wait would end near 510 s, so
        // 1000 s is long enough to catch an attempt too many.
        while (runtime.Clock.ScaledTime < 1000)
        {
            runtime.Step(1f / 60f);
            if (!runtime.App.HasPendingRequests) continue;
            // One entry per attempt: the loop below runs until nothing is pending, so redirects
            // within an attempt add no entry.
            sent.Add(runtime.Clock.ScaledTime);
            while (runtime.App.HasPendingRequests)
            {
                runtime.App.WaitForRequests();
                // A zero step lets the engine take in the answer without using up any of the wait
                // that follows.
                runtime.Step(0f);
            }
        }

        Assert.Equal(ServerIconAD.MaxListAttempts, sent.Count);
        var waits = sent.Zip(sent.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 128], waits.Select(w => (int)Math.Round(w)));
        // The attempts fall at about 0, 2, 6, 14, 30 and 62 s after the first, so five lie within
        // the first minute.
        Assert.Equal(5, sent.Count(t => t - sent[0] < 60));
        // An attempt that follows redirects reaches the server several times, so the server may
        // count up to four requests for each one.
        Assert.InRange(server.Count("/list"), sent.Count, sent.Count * 4);
        // One line per kind of failure (a loopback hiccup may add a kind), never one per retry.
        var warnings = runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(warnings.Distinct().Count(), warnings.Count);
        Assert.InRange(warnings.Count, 2, 3);
        Assert.Single(warnings, w => w.Contains("given up", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_over_its_size_bound_is_one_warning_and_a_failed_fetch_tried_again()
    {
        // One byte over the limit is the smallest body that must be refused.
        server.Reply("/list", 200, new byte[runtime.App.MaxBodyBytes + 1]);
        server.Reply("/list", 200, "[" + Entry(1) + "]");
        var fetcher = StartFetcher();

        Assert.True(RunUntil(() => fetcher.adsFetched));
        Assert.Equal(2, server.Count("/list"));
        Assert.Single(runtime.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("over its size bound", runtime.Log.Lines.Single(l => l.Level == LogLevel.Warning).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void No_address_means_no_request()
    {
        var o = new SceneObject("ServerIconAD");
        // The object is already active and fetchURL is left unset, and the settings from the
        // constructor name no list address either.
        o.AddComponent<ServerIconAD>();
        RunUntil(() => false, 0.2f);
        Assert.Empty(server.Requests);
        Assert.False(runtime.App.HasPendingRequests);
    }
}
