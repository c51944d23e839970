using Engine;
using Game.Gate;

namespace Game.Shell;

/// <summary>
/// The back key closes the topmost open panel before it leaves anything: the parent gate first,
/// then the settings panel (through its own blocker, so time and sound come back as on a tap).
/// </summary>
public static class OpenPanels
{
    /// <summary>Closes the topmost open panel; false when none was open.</summary>
    public static bool CloseTopmost()
    {
        if (ParentGate.instance is { IsDestroyed: false, IsOpen: true } gate)
        {
            gate.Close();
            return true;
        }
        var blocker = SceneObject.FindObjectOfType<SoundController>()?.maskingImage;
        if (blocker is not { ActiveInHierarchy: true }) return false;
        blocker.GetComponent<Button>()?.OnClick.Invoke();
        return true;
    }
}
