using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// One sticker on a room's window in the lobby: shown once the child has finished its game at least once. It lives
/// with the stickers the games earn, so the shell knows nothing of the mini-games.
/// </summary>
public sealed class LobbySticker : Behaviour
{
    /// <summary>The game's name in <see cref="GameStickers"/>.</summary>
    public string game = "";

    protected override void OnStart() => SceneObject.SetActive(GameStickers.Has(game));
}
