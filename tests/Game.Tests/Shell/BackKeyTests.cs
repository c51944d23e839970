/*
 * Presses the Escape key in a small world and checks which scenes get loaded and how often the
 * room is saved. BackKeyIn puts the room's back key script in place, Press holds and releases the
 * key, and RoomExit records the saves and loads that the tests compare.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public class BackKeyTests : IDisposable
{
    /// <summary>
    /// Each test creates this first; Dispose and World both depend on it.
    /// </summary>
    private RoomExit room = null!;

    public void Dispose() => room.Dispose();

    private GameWorld World => room.World;

    /// <summary>
    /// The frame after the release lets the world see the key up, so a later Press counts as a new
    /// one.
    /// </summary>
    private void Press(int heldFrames = 1)
    {
        World.Runtime.Input.PushKey(Key.Escape, true);
        World.Frames(heldFrames);
        World.Runtime.Input.PushKey(Key.Escape, false);
        World.Frames(1);
    }

    private void BackKeyIn(string scene)
    {
        // Loads only when the scene is not already active, because a load made here is recorded in
        // room.Loaded too. The script's object is added after the load, so it belongs to the new
        // scene.
        if (World.Runtime.Scenes.ActiveSceneName != scene)
        {
            World.Runtime.Scenes.Load(scene);
            World.Frames(1);
        }
        new SceneObject("BackKey").AddComponent(new BackButtonScript { goToSceneName = "0MainScene" });
        World.Frames(1);
    }

    [Fact]
    public void The_back_key_in_a_room_saves_it_once_and_leaves_once_however_long_it_is_held()
    {
        room = new RoomExit();
        BackKeyIn("Kitchen");

        Press(heldFrames: 5);

        Assert.Equal(1, room.Saves);
        Assert.Equal(["0MainScene"], room.Loaded);
    }

    [Fact]
    public void A_room_without_a_saver_leaves_without_saving_even_after_a_room_that_had_one()
    {
        room = new RoomExit();
        BackKeyIn("Kitchen");
        Press();
        Assert.Equal(1, room.Saves);

        BackKeyIn("Hall");
        Press();

        // The first entry is leaving the Kitchen, Hall is the helper's own load, and the last is
        // leaving the Hall. The save count stays at the Kitchen's one.
        Assert.Equal(["0MainScene", "Hall", "0MainScene"], room.Loaded);
        Assert.Equal(1, room.Saves);
    }

    [Fact]
    public void Leaving_by_the_back_key_with_the_settings_panel_open_brings_time_and_sound_back()
    {
        room = new RoomExit();
        BackKeyIn("Kitchen");
        // What the room's open settings panel does.
        Time.TimeScale = 0;
        AudioListener.Volume = 0;

        Press();

        Assert.Equal(["0MainScene"], room.Loaded);
        // Otherwise the loading scene's bar never fills on the next trip, and the app stays silent.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Elsewhere_the_back_key_held_loads_the_scene_behind_on_the_first_frame_it_is_seen()
    {
        room = new RoomExit();
        new SceneObject("Back").AddComponent(new BackScene { backSceneName = "MainMenu" });
        // Idle frames first, to show that nothing loads without the key.
        World.Frames(3);
        Assert.Empty(room.Loaded);

        // The key is never released, so the load must come from the press itself, within one
        // frame.
        World.Runtime.Input.PushKey(Key.Escape, true);
        World.Frames(1);

        Assert.Equal(["MainMenu"], room.Loaded);
        Assert.Equal(0, room.Saves);
    }
}
