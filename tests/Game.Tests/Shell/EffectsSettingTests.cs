/*
 * Sets the effects preference, builds the settings panel and compares the effective volume of two
 * sources that both start at volume 1.
 */
using Engine;
using Game.Tests.Sound;

namespace Game.Tests.Shell;

public class EffectsSettingTests
{
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 1f)]
    public void The_effects_setting_also_silences_the_rooms_own_sources_but_not_music(int effectsOff, float roomVolume)
    {
        using var w = new GameWorld();
        SoundPlayers.AppWide();
        var room = new SceneObject("RoomSound").AddComponent<AudioSource>();
        room.Volume = 1f;
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Volume = 1f;
        music.Music = true;
        // The preference is set before the panel is built, so the panel finds it at its start; 1
        // means effects off.
        Prefs.SetInt("SoundStatusIsOff", effectsOff);
        SoundControllerTests.SettingsPanel();
        w.Frames();
        Assert.Equal(roomVolume, room.EffectiveVolume);
        Assert.Equal(1f, music.EffectiveVolume);
    }
}
