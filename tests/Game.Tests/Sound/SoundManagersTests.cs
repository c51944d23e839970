/*
 * Checks that the first SoundManagers stays the shared instance across a scene load, and how its
 * channels treat a clip that is requested again while it is playing.
 */
using Game.Sound;

namespace Game.Tests.Sound;

public class SoundManagersTests
{
    [Fact]
    public void The_first_player_persists_and_a_later_one_does_not_replace_it()
    {
        using var w = new GameWorld("MainMenu");
        var first = SoundPlayers.AppWide();
        first.PlayLoop(GameWorld.Clip("music", 10));

        w.Runtime.LoadScene("Bedroom");
        var second = SoundPlayers.AppWide();

        Assert.Same(first, SoundManagers.instance);
        Assert.True(first.SceneObject.Scene.IsPersistent);
        // The second player stays an ordinary object of its scene, so it goes when that scene
        // does.
        Assert.False(second.SceneObject.Scene.IsPersistent);
        Assert.True(first.loopSource!.IsPlaying);
    }

    [Fact]
    public void Some_channels_restart_their_clip_and_others_keep_it_going()
    {
        using var w = new GameWorld();
        var player = SoundPlayers.AppWide();
        var water = GameWorld.Clip("water", 10);
        var music = GameWorld.Clip("music", 10);

        player.PlayLoop1(water);
        player.PlayLoop(music);
        // Thirty frames are about half a second, so a time above 0.4 means the clip kept going and
        // 0 means it restarted.
        w.Frames(30);
        player.PlayLoop1(water);
        player.PlayLoop(music);

        Assert.True(player.loopSource1!.Time > 0.4f);
        Assert.Equal(0f, player.loopSource!.Time);

        // Stopping also clears the clip, not just the playback.
        player.StopLoop1();
        Assert.False(player.loopSource1.IsPlaying);
        Assert.Null(player.loopSource1.Clip);
    }
}
