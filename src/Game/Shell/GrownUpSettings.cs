using Engine;
using Game.Ads.Networks;

namespace Game.Shell;

/// <summary>
/// The grown-ups' settings at a glance, beside the open settings panel: sound effects, music, the
/// advert choice, full screen and whether saving works, with the full-screen switch behind the
/// parent gate. The lines are written again only when one of them changes.
/// </summary>
public sealed class GrownUpSettings : Behaviour
{
    /// <summary>Shown while the settings panel's blocker is.</summary>
    public SceneObject? box;
    public SceneObject? maskingImage;
    public Text? summary;
    public Text? fullScreenLabel;

    private int shownState = -1;

    protected override void OnUpdate()
    {
        if (box == null) return;
        bool panelOpen = maskingImage != null && maskingImage.ActiveSelf;
        if (box.ActiveSelf != panelOpen) box.SetActive(panelOpen);
        if (!panelOpen) return;
        int state = State();
        if (state == shownState) return;
        shownState = state;
        Refresh();
    }

    /// <summary>The settings panel's full-screen switch.</summary>
    public void ToggleFullScreen() => FullScreenChoice.AskToToggle();

    private static bool EffectsOn => Prefs.GetInt(SoundController.SoundKey) == 0;
    private static bool MusicOn => Prefs.GetInt(SoundController.MusicKey) == 0;
    private static bool SavingWorks => Runtime.Current.Data.SavingWorks;

    private static int State()
    {
        int consent = AdNetworks.Consent.Accepted switch { true => 1, false => 2, null => 0 };
        return (EffectsOn ? 1 : 0) | (MusicOn ? 2 : 0) | (Screen.FullScreen ? 4 : 0) | (consent << 3) | (SavingWorks ? 32 : 0);
    }

    private void Refresh()
    {
        string adverts = AdNetworks.Consent.Accepted switch
        {
            true => "personalised (allowed)",
            false => "not personalised",
            null => "not personalised (no choice yet)",
        };
        if (summary != null)
            summary.Value = $"Sound effects: {OnOff(EffectsOn)}\nMusic: {OnOff(MusicOn)}\nAdverts: {adverts}\nFull screen: {OnOff(Screen.FullScreen)}\n" +
                (SavingWorks ? "Saving: works" : "Saving: off (rooms are not kept)");
        if (fullScreenLabel != null) fullScreenLabel.Value = Screen.FullScreen ? "Leave full screen" : "Play full screen";
    }

    private static string OnOff(bool on) => on ? "on" : "off";
}
