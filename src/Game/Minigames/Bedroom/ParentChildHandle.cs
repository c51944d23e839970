using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Minigames.Shared;

namespace Game.Minigames.Bedroom;

/// <summary>
/// A slot of the photo puzzle: while it is empty and at least four cards are left, it takes a card
/// at random from the pile "PuzzleBg" and presents it, pulsing and ready to be dragged. With no card
/// left in the pile it waits.
/// </summary>
public sealed class ParentChildHandle : Behaviour
{
    public const string PileName = "PuzzleBg";
    private const int SlotCount = 4;

    public FrameBtn? CardsSet;
    private int cardIndFromList;
    private readonly List<int> inPile = [];

    protected override void OnStart() => CardsSet = SceneObject.Find(FrameBtn.FrameName)?.GetComponent<FrameBtn>();

    protected override void OnUpdate()
    {
        var cards = CardsSet?.myCards;
        if (cards == null || cards.Count < SlotCount || Transform.ChildCount > 0) return;
        inPile.Clear();
        for (int i = 0; i < cards.Count; i++)
            if (cards[i] != null && !cards[i].IsDestroyed && cards[i].Transform.Parent?.SceneObject.Name == PileName) inPile.Add(i);
        if (inPile.Count == 0) return;
        cardIndFromList = inPile[Rng.Range(0, inPile.Count)];
        cards[cardIndFromList].Transform.SetParent(Transform);
        var card = Transform.GetChild(0).SceneObject;
        card.Transform.LocalPosition = Vector3.Zero;
        if (card.GetComponent<ScaleEffect>() == null) card.AddComponent<ScaleEffect>();
        ToolMotion.Attach<BedroomDrag>(card);
    }
}
