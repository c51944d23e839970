namespace Game.Ads.Networks;

/// <summary>A banner of the primary network.</summary>
public interface IBannerView
{
    event Action? Loaded;
    void Load();
    void Show();
    void Hide();
    void Destroy();
    bool IsShowing { get; }
    bool IsLoaded { get; }
}
