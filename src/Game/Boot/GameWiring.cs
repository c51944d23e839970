using Engine;

namespace Game.Boot;

/// <summary>
/// The loaders the game is started with, each made from the content folder's path. Kept apart from
/// the bootstrap so the program wires the real ones and tests wire their own.
/// </summary>
public sealed record GameWiring
{
    public required Func<string, ISceneSource> SceneSource { get; init; }
    /// <summary>Registers a scene file outside the content folder and returns its scene name; null when unsupported.</summary>
    public Func<ISceneSource, string, string>? AddSceneFile { get; init; }
    public Func<string, Func<string, AudioClip?>>? ClipFactory { get; init; }
    public Func<string, Func<string, AnimationClip?>>? AnimationFactory { get; init; }
}
