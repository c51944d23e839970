/*
 * Checks how AnimationClipFiles turns a JSON file in the animations folder into a clip, and what
 * it logs when it cannot. xUnit creates a new instance for each case, so every case has its own
 * temporary folder, world and asset database, and Dispose removes the folder. The world is not
 * handed to the loader, yet the loader's messages are expected in that world's log.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationClipFilesTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases apart when several test runs share the temporary folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "anim-" + Guid.NewGuid().ToString("N"));
    private readonly TestWorld world = new();
    private readonly AssetDatabase assets = new();

    public AnimationClipFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "animations"));
        // The one sprite the loader can find; the valid clip refers to it, and "nowhere/none"
        // fails because it is not registered.
        assets.Register(new Sprite("characters/mouth open", 10, 10));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Writes the file and returns the loader's delegate, which still has to be called with an id:
    /// Factory("Blink", json)("Blink") writes Blink.json and then loads it.
    /// </summary>
    private Func<string, AnimationClip?> Factory(string id, string json)
    {
        File.WriteAllText(Path.Combine(root, "animations", id + ".json"), json);
        return AnimationClipFiles.CreateFactory(root, assets);
    }

    [Fact]
    public void A_clip_file_is_read_with_curves_sprite_keys_and_events()
    {
        var clip = Factory("CharacterMusicAnim", """
            {
              // comments are allowed
              "length": 2, "loop": false,
              "curves": [
                { "path": "SpriteMeshes/LeftArm_2", "property": "rotationZ", "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 20 } ] },
                { "property": "Sprite", "keys": [ { "time": 0, "sprite": "characters/mouth open" }, { "time": 1, "sprite": null } ] }
              ],
              "events": [ { "time": 0.5, "function": "ChangeLeftHandSorting", "int": 1 }, { "time": 2, "function": "ResetMyAnimatorEventValues" } ]
            }
            """)("CharacterMusicAnim");

        Assert.NotNull(clip);
        Assert.Equal("CharacterMusicAnim", clip.Name);
        Assert.Equal(2f, clip.Length);
        Assert.False(clip.Loop);
        // The script writes "rotationZ" and "Sprite", so property names must match whatever the
        // case of their first letter.
        Assert.Equal(AnimationProperty.RotationZ, clip.Curves[0].Property);
        Assert.Equal("SpriteMeshes/LeftArm_2", clip.Curves[0].Path);
        Assert.Equal(new Keyframe(1, 20), clip.Curves[0].Keys[1]);
        Assert.Equal("", clip.Curves[1].Path);
        // Same, not Equal: the key must hold the very instance registered in the database.
        Assert.Same(assets.GetSprite("characters/mouth open"), clip.Curves[1].Keys[0].Sprite);
        // An explicit null is a valid sprite key, unlike an unknown sprite name, which is a fault.
        Assert.Null(clip.Curves[1].Keys[1].Sprite);
        // The second event lies exactly at the length of 2 and is accepted; only a later one is a
        // fault. Without "int" it equals an event built with no argument.
        Assert.Equal([new AnimationEvent(0.5f, "ChangeLeftHandSorting", 1), new AnimationEvent(2f, "ResetMyAnimatorEventValues")], clip.Events);
        Assert.Empty(world.Runtime.Log.Lines);
    }

    [Fact]
    public void The_length_defaults_to_the_last_key_or_event_and_clips_loop_by_default()
    {
        // No length is given, so it comes from the last key at 0.3.
        var clip = Factory("Blink", """{ "curves": [ { "property": "scaleY", "keys": [ { "time": 0, "value": 1 }, { "time": 0.3, "value": 0 } ] } ] }""")("Blink");
        Assert.NotNull(clip);
        Assert.Equal(0.3f, clip.Length);
        Assert.True(clip.Loop);
    }

    /// <summary>
    /// Each row pairs one fault with a fragment of the message it must cause. "lenght" is misspelt
    /// on purpose, and the property "3" guards against enum parsing that takes numbers as names.
    /// </summary>
    [Theory]
    [InlineData("{ \"length\": 1, ", "not valid JSON")]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{ \"lenght\": 1 }", "unknown key \"lenght\"")]
    [InlineData("{ \"length\": 0 }", "length must be above 0")]
    [InlineData("{ \"curves\": [ { \"property\": \"wobble\", \"keys\": [ { \"time\": 0, \"value\": 1 } ] } ] }", "unknown property \"wobble\"")]
    [InlineData("{ \"curves\": [ { \"property\": \"3\", \"keys\": [ { \"time\": 0, \"value\": 1 } ] } ] }", "unknown property \"3\"")]
    [InlineData("{ \"curves\": [ { \"property\": \"positionX\", \"keys\": [] } ] }", "non-empty \"keys\"")]
    [InlineData("{ \"curves\": [ { \"property\": \"positionX\", \"keys\": [ { \"time\": 1, \"value\": 1 }, { \"time\": 0.5, \"value\": 0 } ] } ] }", "comes before the key ahead of it")]
    [InlineData("{ \"curves\": [ { \"property\": \"positionX\", \"keys\": [ { \"time\": 0, \"value\": \"up\" } ] } ], \"length\": 1 }", "value must be a number")]
    [InlineData("{ \"curves\": [ { \"property\": \"sprite\", \"keys\": [ { \"time\": 0, \"sprite\": \"nowhere/none\" } ] } ], \"length\": 1 }", "no sprite \"nowhere/none\"")]
    [InlineData("{ \"length\": 1, \"events\": [ { \"time\": 2, \"function\": \"Reset\" } ] }", "lies after the clip's length")]
    [InlineData("{ \"length\": 1, \"events\": [ { \"time\": 0, \"function\": \"Hand\", \"int\": 1.5 } ] }", "must be a whole number")]
    [InlineData("{ \"length\": 1, \"events\": [ { \"time\": 0 } ] }", "needs a \"function\"")]
    public void A_bad_file_gives_no_clip_and_one_error_line_naming_file_and_fault(string json, string fault)
    {
        var clip = Factory("Broken", json)("Broken");
        Assert.Null(clip);
        // Single also demands that one fault does not set off further messages.
        var line = Assert.Single(world.Runtime.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Broken.json", line.Text);
        Assert.Contains(fault, line.Text);
    }

    /// <summary>
    /// An id that leads out of the animations folder is logged as an error, a file that is just
    /// absent as a warning; both give null and neither throws.
    /// </summary>
    [Theory]
    [InlineData("../secrets", LogLevel.Error)]
    [InlineData("Missing", LogLevel.Warning)]
    public void Unsafe_or_missing_ids_give_no_clip(string id, LogLevel level)
    {
        Assert.Null(AnimationClipFiles.CreateFactory(root, assets)(id));
        Assert.Equal(level, Assert.Single(world.Runtime.Log.Lines).Level);
    }
}
