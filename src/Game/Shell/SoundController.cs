/*
 * Keeps three things in step for effects and for music: the stored preference, the toggle's
 * picture and the channel volumes. OnStart applies the stored settings, and Toggle flips one of
 * them, taking the picture now shown as the current state. Opening and closing share one routine,
 * AnimatePanel, which likewise decides its direction from the panel button's picture. Outside the
 * lobby an open panel stops time and sound, so closing it, and leaving through RoomLeaving, must
 * call ResumeTimeAndSound.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Sound;

namespace Game.Shell;

/// <summary>
/// The settings panel: the effects and music toggles (stored in the preference store and applied
/// to the app-wide player's channels), the panel's open / close animation, and Home / Replay.
/// </summary>
public sealed class SoundController : Behaviour
{
    /// <summary>
    /// Both keys store 1 for off and 0 for on.
    /// </summary>
    internal const string SoundKey = "SoundStatusIsOff";
    internal const string MusicKey = "BGSoundStatusIsOff";
    private const string MusicChannelName = "loopsound";
    private const float OnVolume = 0.3f;
    private static readonly Vector2 OpenSize = new(177, 177);
    private static readonly Vector2 ClosedSize = new(100, 100);
    // Open position marker of option buttons 0..3 (child 3 goes to 7, 2 to 4, 1 to 5, 0 to 6).
    private static readonly int[] OpenMarkerOf = [6, 5, 4, 7];
    /// <summary>
    /// Children 0 to 3 are the option buttons, 4 to 7 their open markers, and the last one the
    /// button that opens and closes the panel. Reordering them breaks AnimatePanel, which goes by
    /// index.
    /// </summary>
    private const int PanelChildCount = 9;

    public SceneObject? soundButton, soundButton1;
    public SceneObject? maskingImage;
    public Sprite? soundOnSp, soundOffSp, musicOnSp, musicOffSp;
    public Sprite? crossSp, settingsSp;

    protected override void OnStart()
    {
        var player = SoundManagers.instance;
        if (player != null)
        {
            // The registered player outlives its scene, so loops begun in the previous one would
            // play on here. The background music loop is left running.
            player.StopLoop1();
            player.StopLoop2();
            player.StopLoopEffect();
            player.StopLoopEffect1();
        }
        bool effectsOff = Prefs.GetInt(SoundKey) != 0;
        SetSprite(soundButton, effectsOff ? soundOffSp : soundOnSp);
        SetChannelVolumes(music: false, effectsOff ? 0f : OnVolume);
        bool musicOff = Prefs.GetInt(MusicKey) != 0;
        SetSprite(soundButton1, musicOff ? musicOffSp : musicOnSp);
        SetChannelVolumes(music: true, musicOff ? 0f : OnVolume);
    }

    public void SoundOnOff() => Toggle(soundButton, "sound on", SoundKey, soundOnSp, soundOffSp, music: false);

    public void BGSoundOnOff() => Toggle(soundButton1, "music on", MusicKey, musicOnSp, musicOffSp, music: true);

    private void Toggle(SceneObject? toggle, string onName, string key, Sprite? onSprite, Sprite? offSprite, bool music)
    {
        // The pressed button is the selected UI element; without one, the panel's own toggle.
        var image = (EventSystem.Selected ?? toggle)?.GetComponent<Image>();
        // The sprite's name is the state, so the "on" sprites must keep the names "sound on" and
        // "music on", or a press could not switch off.
        if (image?.Sprite?.Name == onName)
        {
            image.Sprite = offSprite;
            Prefs.SetInt(key, 1);
            SetChannelVolumes(music, 0f);
        }
        else
        {
            // A missing image or sprite also ends up here, so the setting then becomes on.
            Prefs.SetInt(key, 0);
            if (image != null) image.Sprite = onSprite;
            SetChannelVolumes(music, OnVolume);
        }
    }

    public void showSettingsPanel()
    {
        SoundManagers.instance?.PlayEffect(SoundManagers.instance.buttonClick);
        var pressed = EventSystem.Selected;
        var panel = pressed?.Transform.Parent;
        if (panel == null) return;
        // Locked against a second press while the routine waits a frame; AnimatePanel unlocks the
        // panel's button at the end of either direction.
        SetInteractable(pressed!.Transform, false);
        StartRoutine(AnimatePanel(panel));
    }

    public void ClikMaskingImager(SceneObject SettingPlanel)
    {
        if (SettingPlanel != null) StartRoutine(AnimatePanel(SettingPlanel.Transform));
    }

    /// <summary>
    /// The room is saved, and time and sound are running again, before the loading scene is asked
    /// for.
    /// </summary>
    public void HomeBtn(string NextSceneName) => RoomLeaving.ThroughLoading(NextSceneName);

    public void ReplayBtn(string NextSceneName) => RoomLeaving.ThroughLoading(NextSceneName);

    private IEnumerator AnimatePanel(Transform panel)
    {
        if (panel.ChildCount < PanelChildCount)
        {
            Log.Warning($"SoundController: {panel.Path} lacks the option buttons and their markers.");
            yield break;
        }
        var panelButton = panel.GetChild(panel.ChildCount - 1);
        // Read before the picture is swapped below: "Settings" means the panel is closed and this
        // run opens it, and any other name closes it.
        bool opening = panelButton.GetComponent<Image>()?.Sprite?.Name == "Settings";
        if (opening)
        {
            SetSprite(panelButton.SceneObject, crossSp);
            for (int i = 3; i >= 0; i--)
            {
                var option = panel.GetChild(i);
                option.SceneObject.SetActive(true);
                // Option 3, for example, takes the position of child 7, and option 0 that of child
                // 6.
                option.Position = panel.GetChild(OpenMarkerOf[i]).Position;
                SetSize(option, OpenSize);
            }
            yield return null;
            // The lobby goes on running behind its panel. Time stops only after the one-frame
            // wait, and the routine does not wait again.
            if (Scenes.ActiveSceneName != "0MainScene")
            {
                AudioListener.Volume = 0;
                Time.TimeScale = 0;
            }
            maskingImage?.SetActive(true);
            SetInteractable(panelButton, true);
            for (int i = 0; i < 4; i++) SetInteractable(panel.GetChild(i), true);
        }
        else
        {
            // The options are locked first and the panel button is released last, so neither takes
            // a press halfway through closing.
            for (int i = 0; i < 4; i++) SetInteractable(panel.GetChild(i), false);
            maskingImage?.SetActive(false);
            ResumeTimeAndSound();
            SetSprite(panelButton.SceneObject, settingsSp);
            for (int i = 0; i < 4; i++)
            {
                var option = panel.GetChild(i);
                // Folded back onto the panel button at the smaller size, then hidden.
                option.Position = panelButton.Position;
                SetSize(option, ClosedSize);
            }
            for (int i = 3; i >= 0; i--) panel.GetChild(i).SceneObject.SetActive(false);
            SetInteractable(panelButton, true);
        }
    }

    /// <summary>Time and sound run again, as the open panel stopped them; also on every way out, so they never stay stopped in the next scene.</summary>
    public static void ResumeTimeAndSound()
    {
        Time.TimeScale = 1;
        AudioListener.Volume = 1;
    }

    /// <summary>Music is the channel named "loopsound"; every other child of the player is an effect channel.</summary>
    private static void SetChannelVolumes(bool music, float volume)
    {
        // Rooms, items and props play effects on sources of their own; the effects setting silences them too.
        if (!music) Runtime.Current.Audio.EffectsVolume = volume > 0 ? 1f : 0f;
        // With no player registered, one found in the scene gets the volumes instead.
        var player = SoundManagers.instance ?? SceneObject.FindObjectOfType<SoundManagers>();
        if (player == null) return;
        var t = player.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            // With music true, a child named "loopsound" gives true != true and is kept, while the
            // others are skipped; with music false it is the reverse.
            if ((child.SceneObject.Name == MusicChannelName) != music) continue;
            var source = child.GetComponent<AudioSource>();
            if (source != null) source.Volume = volume;
        }
    }

    private static void SetSprite(SceneObject? obj, Sprite? sprite)
    {
        var image = obj?.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }

    private static void SetSize(Transform t, Vector2 size)
    {
        var element = t.GetComponent<UIElement>();
        if (element != null) element.Size = size;
    }

    private static void SetInteractable(Transform t, bool value)
    {
        var button = t.GetComponent<Button>();
        if (button != null) button.Interactable = value;
    }
}
