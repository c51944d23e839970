namespace Engine;

/// <summary>
/// On a public field or settable property whose type is a component (a room behaviour, the room
/// saver, the sound player): when it is still unset as the behaviour is created (a scene file or
/// template did not name one), it is handed the first component of that type on an active object
/// of the loaded scenes, in hierarchy order, the active scene first, then the persistent one. Scene objects are all built before any create
/// hook runs, so everything of the scene counts. With none it stays null and the log says so. The
/// behaviour then holds a reference and looks nothing up by name or through a static.
/// An <see cref="Optional"/> one (the sound player: a scene without one is silent, not broken)
/// stays null without a word.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class FromSceneAttribute : Attribute
{
    /// <summary>The scene may lack one: left null, nothing is logged.</summary>
    public bool Optional { get; init; }
}
