using System.Text.Json.Serialization;

namespace Game.Ads;

/// <summary>The app settings' reader, made when the game is built, so the start does not compile one on first use.</summary>
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
