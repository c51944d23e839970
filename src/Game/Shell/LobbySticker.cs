using Engine;
using Game.Minigames.Shared;

namespace Game.Shell;

/// <summary>
/// One sticker on a room's window in the lobby: shown once the child has finished its game at least once.
/// </summary>
public sealed class LobbySticker : Behaviour
{
    /// <summary>The game's name in <see cref="GameStickers"/>.</summary>
    public string game = "";

    protected override void OnStart() => SceneObject.SetActive(GameStickers.Has(game));
}
