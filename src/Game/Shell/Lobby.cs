using Engine;
using Game.Ads;
using Game.Controls;
using Game.Surprises;

namespace Game.Shell;

/// <summary>
/// The lobby: each room's button goes through the loading scene; the back key, pressed here, goes
/// back to the main menu (a key still held from the room that led here does not count), or, while the
/// surprise book is open, shuts the book; not while the settings panel lies over it, whose veil nothing
/// behind is reached through.
/// </summary>
public sealed class Lobby : Behaviour
{
    private const string MainMenuScene = "MainMenu";

    [FromScene] public SurpriseBook? book;
    /// <summary>The settings panel's veil, active while the panel is open.</summary>
    public SceneObject? maskingImage;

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
        if (book is { IsOpen: true } && maskingImage is not { ActiveSelf: true })
        {
            if (Input.GetKeyDown(Key.Escape)) book.Close();
            return;
        }
        if (Input.GetKeyDown(Key.Escape) && !Runtime.Current.Scenes.HasPendingLoad) Scenes.Load(MainMenuScene);
    }
}
