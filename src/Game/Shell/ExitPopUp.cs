using Engine;
using Game.Gate;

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
        if (!MainMenu.ExitIsOk || !Input.GetKey(Key.Escape)) return;
        if (ExitPopBg == null || ExitPopBg.ActiveSelf) return;
        if (maskingImage != null && maskingImage.ActiveInHierarchy) return;
        // Nothing opens over the grown-ups' gate.
        if (ParentGate.instance is { IsOpen: true }) return;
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
