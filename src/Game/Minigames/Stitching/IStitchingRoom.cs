using Engine;

namespace Game.Minigames.Stitching;

/// <summary>
/// What a room lends its stitching: the scene objects it was given, read at the moment of use, and
/// the room's own end of the game.
/// </summary>
public interface IStitchingRoom
{
    SceneObject? StitchNeedle { get; }
    /// <summary>The popup the close fades and hides.</summary>
    SceneObject?[] StitchPopup { get; }
    /// <summary>The furniture being mended: its first child is the cut, its state changer goes at the close.</summary>
    SceneObject? StitchedFurniture { get; }
    /// <summary>The pictures of the cut: entry n after stitch n.</summary>
    Sprite?[] StitchCutSprites { get; }

    /// <summary>After the shared close steps: the game's completion, the furniture's finished form and the unlock.</summary>
    void StitchingClosed();

    /// <summary>The needle is missing or hidden when it should be taken: the game cannot go on.</summary>
    void StitchingCannotGoOn(string reason);
}
