/*
 * Checks the two ways music outlives a scene load. BgSoundController keeps its first instance and
 * later ones destroy themselves, while MainScene keeps the newest music object and destroys the
 * one before it.
 */
using Engine;
using Game.Shell;
using Game.Sound;

namespace Game.Tests.Sound;

public class PersistentMusicTests
{
    [Fact]
    public void The_first_music_keeper_persists_and_later_ones_remove_themselves()
    {
        using var w = new GameWorld("MainMenu");
        var first = new SceneObject("Music").AddComponent<BgSoundController>();
        w.Runtime.LoadScene("Bedroom");
        var later = new SceneObject("Music").AddComponent<BgSoundController>();
        // The later keeper gets a frame to remove itself before it is checked.
        w.Frames();

        Assert.Same(first, BgSoundController.Instance);
        Assert.True(first.SceneObject.Scene.IsPersistent);
        Assert.True(later.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Each_scene_hands_the_music_to_its_own_music_object()
    {
        using var w = new GameWorld("MainMenu");
        var menuMusic = new SceneObject("MenuMusic");
        new SceneObject("MainScene").AddComponent(new MainScene { bgMusicInstance = menuMusic });
        w.Frames();

        w.Runtime.LoadScene("Lobby");
        // The load alone must not end the old music; it plays on until the next MainScene
        // component arrives.
        Assert.False(menuMusic.IsDestroyed);
        var lobbyMusic = new SceneObject("LobbyMusic");
        new SceneObject("MainScene").AddComponent(new MainScene { bgMusicInstance = lobbyMusic });
        // No frame has run since AddComponent, so the handover happens while the component is
        // being attached.
        Assert.True(menuMusic.IsDestroyed);
        w.Frames();

        Assert.Same(lobbyMusic, MainScene.BgMusic);
        Assert.True(lobbyMusic.Scene.IsPersistent);
    }
}
