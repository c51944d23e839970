using Engine;

namespace Game.Shell;

/// <summary>The main menu's exit confirmation on the back key.</summary>
public sealed class ExitPopUp : Behaviour
{
    public SceneObject? ExitPopBg;
    public SceneObject? blackTexture;
    public SceneObject? playOfMainPage;
    public SceneObject? rateOfMainPage;
    public SceneObject? PrivacyOfMainPage;
    public SceneObject? maskingImage;
    public AudioSource? buttonAudioSource;
    public AudioClip? buttonClickSound;

    protected override void OnStart()
    {
        ExitPopBg?.SetActive(false);
        blackTexture?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // A new press only: a back key still held from the lobby does not ask to leave.
        if (!Input.GetKeyDown(Key.Escape) || ExitPopBg == null) return;
        // The topmost open panel shuts first (the gate, the settings, this one, the privacy panel); nothing opens over it.
        if (OpenPanels.CloseTopmost()) return;
        if (ExitPopBg.ActiveSelf)
        {
            NoButton();
            return;
        }
        var policy = GetComponent<ConcentAndPolicy>();
        if (policy?.privacyPanel is { ActiveSelf: true })
        {
            policy.PrivacyOkay();
            return;
        }
        if (!MainMenu.ExitIsOk || maskingImage is { ActiveInHierarchy: true }) return;
        Log.Info("Exit Button Pressed");
        ExitPopBg.SetActive(true);
        blackTexture?.SetActive(true);
        SetMenuButtons(false);
    }

    public void YesButton()
    {
        buttonAudioSource?.PlayOneShot(buttonClickSound);
        RoomLeaving.Quit();
    }

    public void NoButton()
    {
        buttonAudioSource?.PlayOneShot(buttonClickSound);
        MainMenu.ExitIsOk = true;
        ExitPopBg?.SetActive(false);
        blackTexture?.SetActive(false);
        SetMenuButtons(true);
    }

    private void SetMenuButtons(bool active)
    {
        playOfMainPage?.SetActive(active);
        rateOfMainPage?.SetActive(active);
        PrivacyOfMainPage?.SetActive(active);
    }
}
