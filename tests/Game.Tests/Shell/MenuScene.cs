/*
 * Builds a small main menu in code for the shell tests and keeps references to its parts. Build is
 * handed to ShellWorld as the scene's builder, so the fields are null until the scene is entered,
 * and entering it again replaces them with new objects. Tests then call the behaviours directly,
 * read the panels' active state, and use PassGate where an action waits behind the parent gate.
 */
using Engine;
using Game.Gate;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>The main menu as its scene lays it out: the menu's behaviours on one object, its panels on a canvas.</summary>
internal sealed class MenuScene
{
    public MainMenu Menu = null!;
    public ConcentAndPolicy Policy = null!;
    public ExitPopUp Exit = null!;
    public ParentGate Gate = null!;
    public SceneObject Play = null!, Rate = null!, Privacy = null!, PrivacyBox = null!;
    public SceneObject ExitPopBg = null!, BlackTexture = null!, ConsentPanel = null!, PrivacyPanel = null!, Mask = null!;

    public void Build()
    {
        var canvas = new SceneObject("MenuCanvas");
        canvas.AddComponent<Canvas>();
        // Puts a named object under the menu canvas, shown unless told otherwise.
        SceneObject Child(string name, bool active = true)
        {
            var o = new SceneObject(name, canvas.Transform);
            o.SetActive(active);
            return o;
        }
        Play = Child("Play");
        Rate = Child("Rate");
        Privacy = Child("Privacy");
        PrivacyBox = Child("PrivacyBox");
        // Shown at first: the first frame must hide the confirmation, an answer the consent panel.
        ExitPopBg = Child("ExitPopBg");
        BlackTexture = Child("BlackTexture");
        ConsentPanel = Child("ConsentPanel");
        PrivacyPanel = Child("PrivacyPanel", active: false);
        var settings = new SceneObject("SettingsCanvas");
        // Lies under its own canvas and starts hidden, as with the settings panel closed; a test
        // shows it to act as if the panel were open.
        Mask = new SceneObject("MaskingImage", settings.Transform);
        Mask.SetActive(false);

        var gate = new SceneObject("ParentGate");
        // The gate object is made a child of the one holding the behaviour, so the gate can be
        // hidden while the behaviour stays active.
        Gate = (ParentGate)gate.AddComponent(new ParentGate { gate = new SceneObject("Gate", gate.Transform) });

        var o = new SceneObject("Menu");
        var click = o.AddComponent<AudioSource>();
        Menu = (MainMenu)o.AddComponent(new MainMenu { PrivacyBox = PrivacyBox });
        Policy = (ConcentAndPolicy)o.AddComponent(new ConcentAndPolicy { consentPanel = ConsentPanel, privacyPanel = PrivacyPanel });
        Exit = (ExitPopUp)o.AddComponent(new ExitPopUp
        {
            ExitPopBg = ExitPopBg, blackTexture = BlackTexture, playOfMainPage = Play, rateOfMainPage = Rate,
            PrivacyOfMainPage = Privacy, maskingImage = Mask, buttonAudioSource = click, buttonClickSound = GameWorld.Clip("button"),
        });
    }

    /// <summary>A grown-up taps the numbers the gate asks for.</summary>
    public void PassGate()
    {
        // The digits are copied first, so the loop is not disturbed if a press changes the
        // challenge. Something must have opened the gate before this is called, or there is no
        // action for the numbers to release.
        foreach (var d in ParentGate.Challenge.Digits.ToArray()) Gate.Press(d);
    }

    public bool MenuButtonsShown => Play.ActiveSelf && Rate.ActiveSelf && Privacy.ActiveSelf;
    /// <summary>
    /// Not the opposite of MenuButtonsShown: if only some of the three are active, both are false,
    /// so a half-finished change fails either check.
    /// </summary>
    public bool MenuButtonsHidden => !Play.ActiveSelf && !Rate.ActiveSelf && !Privacy.ActiveSelf;
}
