using Engine;

namespace Game;

/// <summary>
/// What a room lends its stitching: the scene objects it was given and the room's own ways of
/// guiding, arming, celebrating and unlocking. Read at the moment of use, so scene changes count.
/// </summary>
public interface IStitchingRoom
{
    SceneObject? StitchNeedle { get; }
    /// <summary>The popup the close hides and fades.</summary>
    SceneObject[] StitchPopup { get; }
    /// <summary>The furniture being stitched: its first child is the cut, its state changer goes at the close.</summary>
    SceneObject? StitchedFurniture { get; }
    /// <summary>The pictures of the cut: entry n after stitch n.</summary>
    Sprite[] StitchCutSprites { get; }

    void PlaceGuideArrow(float x, float y);
    void HideGuideArrow();
    /// <summary>Makes the needle takeable: the room's tool-drag behaviour and its box, when it has none.</summary>
    void ArmNeedle(SceneObject needle);
    /// <summary>Removes the needle's tool-drag behaviour and box, so it cannot be taken during a stitch.</summary>
    void DisarmNeedle(SceneObject needle);
    void Celebrate();
    /// <summary>The furniture's finished form and the unlock, after the shared close steps.</summary>
    void StitchingClosed();
}
