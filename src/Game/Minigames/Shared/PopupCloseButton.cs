using Engine;

namespace Game.Minigames.Shared;

/// <summary>
/// The close button of a mini-game popup, the same picture in the same corner in every room: it puts the
/// open game away half-way (<see cref="MiniGameRoom.CloseHalfWay"/>), so the child is never kept in a game.
/// </summary>
public sealed class PopupCloseButton : Behaviour
{
    /// <summary>The room whose game the popup shows.</summary>
    public MiniGameRoom? room;
    /// <summary>The popup's parts, as the room shows and hides them.</summary>
    public SceneObject?[] popup = [];

    /// <summary>Bound to the button's click.</summary>
    public void Close() => room?.CloseHalfWay(popup);
}
