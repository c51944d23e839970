using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Minigames.Shared;

namespace Game.Minigames.Bedroom;

/// <summary>
/// A card of the photo puzzle in the hand: it pulses in its slot, is taken at full size in front of
/// the puzzle, and is placed when it comes within <see cref="PlaceDistance"/> of its own place, the
/// object named after it with "Set".
/// </summary>
public static class PuzzleCard
{
    /// <summary>
    /// A card two units wide is placed once it covers most of its place: a child lets go when it looks
    /// right, and a small finger cannot bring its centre within a few pixels of the place's.
    /// </summary>
    public const float PlaceDistance = 0.6f;
    public const string TargetSuffix = "Set";
    // Looked up at every drag step: each card's place name is made once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> TargetNames = new();

    public static void Take(SceneObject card, SpriteRenderer? picture)
    {
        SceneObject.Destroy(card.GetComponent<ScaleEffect>());
        Tweens.Kill(card.Transform);
        card.Transform.LocalScale = Vector3.One;
        if (picture != null) picture.SortingOrder = BedroomDrag.HeldCardOrder;
    }

    /// <summary>A drag step: on its own place the card becomes part of the picture and leaves the hand.</summary>
    public static void PlaceWhenOnTarget(SceneObject card)
    {
        var target = SceneObject.Find(TargetNames.GetOrAdd(card.Name, static name => name + TargetSuffix));
        if (target == null) return;
        var d = Vector2.Distance(Vec.XY(card.Transform.Position), Vec.XY(target.Transform.Position));
        if (d >= PlaceDistance) return;
        ToolMotion.Detach<BedroomDrag>(card);
        var picture = card.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = Color.White.WithAlpha(0);
        var place = target.GetComponent<SpriteRenderer>();
        if (place != null) place.Color = Color.White;
        card.Transform.SetParent(null);
        SceneObject.Find(FrameBtn.FrameName)?.GetComponent<FrameBtn>()?.AgainSetCards(card);
    }

    /// <summary>Let go anywhere else: back to pulsing in its slot.</summary>
    public static void LetGo(SceneObject card) => card.AddComponent<ScaleEffect>();
}
