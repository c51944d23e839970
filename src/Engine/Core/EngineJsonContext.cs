using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Readers and writers of the engine's JSON types made when the engine is built, so the start reads
/// its settings without reflection or first-use compiling of a serialiser.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(ProjectSettings))]
[JsonSerializable(typeof(SpriteMeta))]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
