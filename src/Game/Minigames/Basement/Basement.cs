using Game.Minigames.Shared;

namespace Game.Minigames.Basement;

/// <summary>The basement room: its games are free play, so it only offers the shared scene change.</summary>
public sealed class Basement : MiniGameRoom;
