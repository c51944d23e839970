using Engine;

namespace Game.Shell;

/// <summary>
/// For a grown-up: while the settings panel is open and the data folder cannot keep the game's files,
/// a small notice says that play goes on but rooms are not kept.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    public SceneObject? notice;
    /// <summary>The settings panel's blocker: the notice can show while it does.</summary>
    public SceneObject? maskingImage;

    protected override void OnUpdate()
    {
        if (notice == null) return;
        bool show = maskingImage != null && maskingImage.ActiveSelf && !Runtime.Current.Data.SavingWorks;
        if (notice.ActiveSelf != show) notice.SetActive(show);
    }
}
