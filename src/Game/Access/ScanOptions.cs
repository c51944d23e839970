using Engine;
using Game.Gate;

namespace Game.Access;

/// <summary>
/// The grown-ups' scanning options: a button beside the open settings panel opens, behind the parent
/// gate, a small panel that switches scanning on or off, sets the step time, chooses auto-scan or
/// two switches and the tick sound. Each choice is kept at once.
/// </summary>
public sealed class ScanOptions : Behaviour
{
    public SceneObject? button;
    /// <summary>The settings panel's blocker: the button shows while it does.</summary>
    public SceneObject? maskingImage;
    public SceneObject? panel;
    public Text? scanningLabel;
    public Text? stepLabel;
    public Text? modeLabel;
    public Text? tickLabel;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    protected override void OnStart() => panel?.SetActive(false);

    protected override void OnUpdate()
    {
        if (button == null) return;
        bool shown = maskingImage != null && maskingImage.ActiveSelf && !IsOpen;
        if (button.ActiveSelf != shown) button.SetActive(shown);
    }

    public void AskForOptions() => ParentGate.Guard("To change how the game is played without a finger", Open);

    public void Open()
    {
        panel?.SetActive(true);
        Show();
    }

    public void Close() => panel?.SetActive(false);

    public void ToggleScanning()
    {
        ScanSettings.On = !ScanSettings.On;
        if (ScanSettings.On) Scanner.instance?.Wake();
        else Scanner.instance?.Sleep();
        Show();
    }

    public void Slower() => ChangeStep(+ScanSettings.StepChangeMs);

    public void Faster() => ChangeStep(-ScanSettings.StepChangeMs);

    public void ToggleMode()
    {
        ScanSettings.TwoSwitch = !ScanSettings.TwoSwitch;
        Show();
    }

    public void ToggleTick()
    {
        ScanSettings.Tick = !ScanSettings.Tick;
        Show();
    }

    private void ChangeStep(int ms)
    {
        ScanSettings.StepSeconds += ms / 1000f;
        Show();
    }

    private void Show()
    {
        if (scanningLabel != null) scanningLabel.Value = ScanSettings.On ? "Scanning: on" : "Scanning: off (a key turns it on)";
        if (stepLabel != null) stepLabel.Value = $"Step: {ScanSettings.StepSeconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s";
        if (modeLabel != null) modeLabel.Value = ScanSettings.TwoSwitch ? "Two switches: one steps, one acts" : "One switch: the highlight steps by itself";
        if (tickLabel != null) tickLabel.Value = ScanSettings.Tick ? "Tick on each step: on" : "Tick on each step: off";
    }
}
