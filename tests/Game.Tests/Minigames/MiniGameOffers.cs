using Engine;
using Game.Minigames.Bedroom;
using Game.Minigames.KidsRoom;
using Game.Minigames.Washroom;

namespace Game.Tests.Minigames;

/// <summary>Props whose tap opens a mini-game; free-play tests leave them alone, each game's own tests play them.</summary>
internal static class MiniGameOffers
{
    public static bool OpensAGame(Component prop) => prop.SceneObject.Components.Any(c => c is TeddyBearButton or FrameBtn or WashroomMirrorBtn or WashroomComodBtn
        or KidsRoomButton or SofaButton or KidsroomWindowBtn);
}
