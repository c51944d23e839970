/*
 * Checks that JSON sound recipes become sample buffers with the right length, level, pitch and
 * errors. Some tests run over the shipped recipes, found by walking up from the test folder;
 * others pass inline JSON to SoundRecipes.FromJson, and the factory test writes a temporary
 * content folder. Recipe errors go to the log of the current runtime, so a test that inspects them
 * creates its TestWorld before it builds a clip.
 */
namespace Engine.Tests.Audio;

public class SoundRecipeTests
{
    /// <summary>
    /// Climbs from the folder the tests run in towards the drive root and returns the nearest
    /// "content" folder that has a "sounds" folder inside.
    /// </summary>
    private static string ContentRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "content", "sounds"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("content/sounds not found above the test folder");
        }
    }

    /// <summary>
    /// Supplies one theory case per recipe id, so a newly added recipe is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> ShippedIds()
    {
        var data = new TheoryData<string>();
        foreach (var id in SoundRecipes.Ids(ContentRoot)) data.Add(id);
        return data;
    }

    /// <summary>
    /// Two clips from the same JSON take the two ways to their samples: one renders when Samples is
    /// first read, the other when BeginRendering is called.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedIds))]
    public void A_clip_knows_its_length_before_its_samples_are_made_makes_them_once_in_the_background_or_on_first_read_and_again_after_letting_go(string id)
    {
        var json = File.ReadAllText(Path.Combine(ContentRoot, "sounds", id + ".json"));
        var direct = SoundRecipes.FromJson(id, json)!;
        var background = SoundRecipes.FromJson(id, json)!;
        Assert.False(direct.IsReady);

        background.BeginRendering();
        // The repeated call must change nothing.
        background.BeginRendering();
        var samples = direct.Samples;

        Assert.True(direct.IsReady);
        Assert.Equal(direct.SampleCount, samples.Length);
        // Length is in seconds at 44100 samples each, so 13671 samples would be 0.31 s.
        Assert.Equal(samples.Length / 44100f, direct.Length);
        // Compares the contents, so both ways of rendering must agree sample for sample.
        Assert.Equal(samples, background.Samples);
        // Compares the reference: a second read returns the same array and does not render again.
        Assert.Same(samples, direct.Samples);
        // Let go once a device holds its copy, they come back the same.
        direct.ReleaseSamples();
        Assert.False(direct.IsReady);
        // Only the contents must match here, since the array that was let go may be replaced by a
        // new one.
        Assert.Equal(samples, direct.Samples);
    }

    [Theory]
    [MemberData(nameof(ShippedIds))]
    public void Every_shipped_recipe_builds_soft_and_loops_start_and_end_near_zero(string id)
    {
        var w = new TestWorld();
        var clip = SoundRecipes.CreateFactory(ContentRoot)(id);
        // An empty log shows that the recipe was built without a complaint.
        Assert.Empty(w.Runtime.Log.Lines);
        Assert.NotNull(clip);
        Assert.Equal(44100, clip.SampleRate);
        float peak = 0;
        foreach (var s in clip.Samples)
        {
            Assert.False(float.IsNaN(s));
            peak = Math.Max(peak, Math.Abs(s));
        }
        // The lower bound rules out a silent clip, the upper one a loud one; the extra 1e-6 allows
        // for float rounding at exactly 0.8.
        Assert.InRange(peak, 0.05f, 0.8f + 1e-6f);
        // A clip that starts or ends far from zero makes the wave jump, which is heard as a click,
        // and in a loop at every pass.
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01f && Math.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Theory]
    [InlineData("music_menu", 14f, 18f)]
    [InlineData("music_room", 18f, 22f)]
    [InlineData("pop", 0.05f, 0.5f)]
    public void Shipped_clips_have_the_lengths_the_game_expects(string id, float min, float max)
    {
        _ = new TestWorld();
        var clip = SoundRecipes.CreateFactory(ContentRoot)(id);
        Assert.InRange(clip!.Length, min, max);
    }

    /// <summary>
    /// In the second case the recipe's own length wins, and a tone of 2 s is cut to 0.5 s. In the
    /// third, eight beats of 60 / 120 s make 4 s.
    /// </summary>
    [Theory]
    // A note held 0.2 s with a 0.1 s release, plus 10 ms of tail.
    [InlineData("""{ "layers": [ { "type": "tone", "duration": 0.2, "envelope": { "release": 0.1 } } ] }""", 0.31f)]
    [InlineData("""{ "length": 0.5, "layers": [ { "type": "tone", "duration": 2 } ] }""", 0.5f)]
    // Eight beats at 120 bpm.
    [InlineData("""{ "loop": true, "length": 4, "layers": [ { "type": "sequence", "bpm": 120, "instrument": { "type": "pluck" }, "notes": [["C4", 4], ["-", 4]] } ] }""", 4f)]
    public void A_recipe_gives_its_length(string json, float seconds)
    {
        _ = new TestWorld();
        var clip = SoundRecipes.FromJson("test", json)!;
        // The last argument is a number of decimals: both values are rounded to hundredths before
        // they are compared.
        Assert.Equal(seconds, clip.Length, 2);
    }

    [Fact]
    public void Notes_sound_at_their_pitch_and_the_same_recipe_always_gives_the_same_samples()
    {
        _ = new TestWorld();
        const string json = """{ "length": 1, "layers": [ { "type": "sequence", "bpm": 60, "instrument": { "type": "tone", "wave": "sine" }, "notes": [["A5", 1]] } ] }""";
        var clip = SoundRecipes.FromJson("a", json)!;
        int crossings = 0;
        // Samples 4410 to 39690 are 0.1 s to 0.9 s, which leaves out the note's start and end. A
        // sample of exactly zero counts as positive, so passing through it is one crossing, not
        // two.
        for (int i = 4410; i < 39690; i++)
            if (clip.Samples[i - 1] < 0 != clip.Samples[i] < 0) crossings++;
        // 0.8 s of 880 Hz crosses zero about 1408 times.
        Assert.InRange(crossings, 1390, 1425);

        // Noise is the part that could differ between builds; two clips built separately must
        // still have equal samples.
        const string noisy = """{ "layers": [ { "type": "noise", "duration": 0.2 }, { "type": "pluck", "freq": "G3" } ] }""";
        Assert.Equal(SoundRecipes.FromJson("n", noisy)!.Samples, SoundRecipes.FromJson("n", noisy)!.Samples);
    }

    /// <summary>
    /// The tone starts at 0.8 s and is held for 0.4 s, so at least 0.2 s of it falls past the end
    /// of the 1 s loop and has to be mixed in from sample 0.
    /// </summary>
    [Fact]
    public void A_note_past_the_end_of_a_loop_wraps_onto_its_start()
    {
        _ = new TestWorld();
        const string json = """{ "loop": true, "length": 1, "layers": [ { "type": "tone", "start": 0.8, "duration": 0.4 } ] }""";
        var s = SoundRecipes.FromJson("wrap", json)!.Samples;
        float early = 0;
        // Looks at 0.05 s to 0.15 s, where nothing but the wrapped part of the tone can sound.
        for (int i = 2205; i < 6615; i++) early = Math.Max(early, Math.Abs(s[i]));
        Assert.True(early > 0.3f);
        // The seam must stay quiet even though the tone sounds across it.
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f);
    }

    /// <summary>
    /// Each case pairs a faulty recipe with a fragment its message must contain, so the rest of the
    /// wording can change freely.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("""{ "layers": [] }""", "non-empty \"layers\"")]
    [InlineData("""{ "layers": [ { "type": "kazoo" } ] }""", "unknown type \"kazoo\"")]
    [InlineData("""{ "loop": true, "layers": [ { "type": "tone" } ] }""", "a loop needs a \"length\"")]
    [InlineData("""{ "layers": [ { "type": "tone", "duration": -1 } ] }""", "layers[0].duration")]
    [InlineData("""{ "layers": [ { "type": "sequence", "instrument": { "type": "tone" }, "notes": [["H2", 1]] } ] }""", "\"H2\" is not a note")]
    [InlineData("""{ "length": 1e9, "layers": [ { "type": "tone" } ] }""", "\"length\"")]
    public void A_bad_recipe_logs_one_clear_error_and_gives_no_clip(string json, string reason)
    {
        var w = new TestWorld();
        // A bad recipe is reported through the log and a null result, not by an exception.
        Assert.Null(SoundRecipes.FromJson("broken", json));
        // Single also fails on a second line, so one fault must not set off follow-up messages.
        var line = Assert.Single(w.Runtime.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Sound \"broken\": ", line.Text);
        Assert.Contains(reason, line.Text);
    }

    [Fact]
    public void The_factory_reads_recipe_files_and_reports_a_missing_or_unsafe_id_once()
    {
        var w = new TestWorld();
        var root = Path.Combine(Path.GetTempPath(), "sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        File.WriteAllText(Path.Combine(root, "sounds", "beep.json"), """{ "layers": [ { "type": "tone" } ] }""");
        // A valid recipe outside the sounds folder: when "../secret" gives null, the cause is the
        // id and not a missing or broken file.
        File.WriteAllText(Path.Combine(root, "secret.json"), """{ "layers": [ { "type": "tone" } ] }""");
        try
        {
            var assets = new AssetDatabase(root) { ClipFactory = SoundRecipes.CreateFactory(root) };
            Assert.Equal("beep", assets.GetClip("beep")!.Name);
            Assert.Null(assets.GetClip("missing"));
            Assert.Null(assets.GetClip("missing"));
            Assert.Null(assets.GetClip("../secret"));
            // Three lookups fail but two lines are logged, because the second request for
            // "missing" is not reported again.
            Assert.Equal(2, w.Runtime.Log.Lines.Count);
            Assert.All(w.Runtime.Log.Lines, l => Assert.Equal(LogLevel.Error, l.Level));
        }
        finally { Directory.Delete(root, true); }
    }
}
