using Engine;
using Game.Ads;
using Game.Controls;
using Game.Surprises;

namespace Game.Shell;

/// <summary>
/// The lobby: each room's button goes through the loading scene; the back key, pressed here, goes
/// back to the main menu (a key still held from the room that led here does not count), or, while a
/// panel or the surprise book is open, shuts that first.
/// </summary>
public sealed class Lobby : Behaviour
{
    private const string MainMenuScene = "MainMenu";

    [FromScene] public SurpriseBook? book;

    /// <summary>The settings panel's star: the app's store page, behind the parent gate.</summary>
    public void RateBtn() => StoreLinks.RateThisApp(AppSettings.Current.appId);

    public void NextScene(string NextSceneName)
    {
        LoadingScene.SceneName = NextSceneName;
        Scenes.Load("LoadingScene");
    }

    /// <summary>The room opened next starts its view at world x, the part of it a window of the house shows.</summary>
    public void ShowRoomAt(float viewX) => CameraController.entryViewX = viewX;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) || OpenPanels.CloseTopmost()) return;
        if (book is { IsOpen: true }) book.Close();
        else if (!Runtime.Current.Scenes.HasPendingLoad) Scenes.Load(MainMenuScene);
    }
}
