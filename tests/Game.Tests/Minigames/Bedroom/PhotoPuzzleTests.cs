/*
 * Solves the bedroom's photo puzzle with the finger, in the real scene, and checks when a card
 * counts as placed and how the slots refill. OpenPuzzle taps the photo frame and hands back its
 * FrameBtn, whose slots and myCards the tests then follow. A card's own place is the object with
 * the card's name plus PuzzleCard.TargetSuffix. Placing happens during the drag, while refilling a
 * slot or sending a card back is checked after the finger lifts.
 */
using System.Numerics;
using Engine;
using Game.Ambient;
using Game.Minigames.Bedroom;
using Game.Minigames.Shared;
using Game.Playhouse;
using Game.Props;
using Game.Tests.Scenes;

namespace Game.Tests.Minigames.Bedroom;

public class PhotoPuzzleTests
{
    private static FrameBtn OpenPuzzle(BedroomRun b)
    {
        var frame = BedroomRun.Find(FrameBtn.FrameName);
        b.Tap(Vec.XY(frame.Transform.Position));
        b.Frames(2);
        return frame.GetComponent<FrameBtn>()!;
    }

    private static Vector2 At(SceneObject o) => Vec.XY(o.Transform.Position);

    private static Vector2 PlaceOf(SceneObject card) => At(BedroomRun.Find(card.Name + PuzzleCard.TargetSuffix));

    [Fact]
    public void Slots_take_the_pile_cards_one_by_one_and_the_puzzle_closes_half_a_second_after_the_last_card_celebrated()
    {
        using var b = new BedroomRun();
        var frame = OpenPuzzle(b);
        var pile = BedroomRun.Find(ParentChildHandle.PileName).Transform;
        Assert.All(frame.slots, s => Assert.Equal(1, s.Transform.ChildCount));
        Assert.Equal(2, pile.ChildCount);

        for (int placed = 1; placed <= 6; placed++)
        {
            // The first slot that still holds a card is used, so slot 0 serves the first three
            // turns: its own card and then the two from the pile.
            var slot = frame.slots.First(s => s.Transform.ChildCount > 0);
            var card = slot.Transform.GetChild(0).SceneObject;
            b.Down(At(slot));
            b.Move(PlaceOf(card));
            // The finger is still down here. Reaching its place detaches the card, takes its drag
            // away and hides it, and the picture at the place shows instead.
            Assert.Null(card.Transform.Parent);
            Assert.Null(card.GetComponent<BedroomDrag>());
            Assert.Equal(0, card.GetComponent<SpriteRenderer>()!.Color.a);
            Assert.Equal(1, BedroomRun.Picture(card.Name + PuzzleCard.TargetSuffix).Color.a);
            b.Up(PlaceOf(card));
            // With two cards in the pile, the first two placements refill the slot and bring the
            // pile to 1 and then 0. From the third on, the slot stays empty.
            Assert.Equal(placed <= 2 ? 1 : 0, slot.Transform.ChildCount);
            Assert.Equal(Math.Max(0, 2 - placed), pile.ChildCount);
        }
        Assert.Empty(frame.myCards);
        // The whole photo is back: the empty places beside it are gone and the room celebrates.
        Assert.All(frame.emptyPlaces, p => Assert.False(p!.ActiveSelf));
        Assert.Equal(5, frame.emptyPlaces.Length);
        Assert.True(SceneRun.Celebrating);
        // At 60 frames a second, half a second is 30 frames: after 25 the room must still be
        // locked and the key unset, and after 10 more both must have changed.
        b.Frames(25);
        Assert.True(PlayHouseLock.IsHeld);
        Assert.Equal(0, Prefs.GetInt(CompletionKey.PhotoFrame));
        b.Frames(10);
        Assert.Equal(1, Prefs.GetInt(CompletionKey.PhotoFrame));
        Assert.False(PlayHouseLock.IsHeld);
        var prop = BedroomRun.Find(FrameBtn.FrameName);
        Assert.Null(prop.GetComponent<FrameBtn>());
        Assert.True(prop.GetComponent<Animator>()!.Enabled);
        Assert.False(prop.GetComponent<StateChangerObject>()!.isSpriteBased);
    }

    [Fact]
    public void A_card_at_another_cards_place_is_not_placed_and_goes_back_to_its_slot_pulsing()
    {
        using var b = new BedroomRun();
        var frame = OpenPuzzle(b);
        var slot = frame.slots[0];
        var card = slot.Transform.GetChild(0).SceneObject;
        int sort = card.GetComponent<SpriteRenderer>()!.SortingOrder;
        var wrong = frame.myCards.First(c => c != card);
        b.Down(At(slot));
        b.Move(PlaceOf(wrong));
        b.Frames(3);
        // Over a wrong place the card stays a child of its slot and is only drawn at the held
        // order, so letting go can bring it back to local zero with its old sorting order.
        Assert.Same(slot.Transform, card.Transform.Parent);
        Assert.Equal(BedroomDrag.HeldCardOrder, card.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Null(card.GetComponent<ScaleEffect>());
        b.Up(PlaceOf(wrong));
        Assert.Equal(Vector3.Zero, card.Transform.LocalPosition);
        Assert.Equal(sort, card.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.NotNull(card.GetComponent<ScaleEffect>());
        Assert.Equal(6, frame.myCards.Count);
    }

    /// <summary>
    /// The offsets are from the card's exact place, since the card is taken at its slot's centre.
    /// An offset of 0.55 upwards alone still counts, while 0.5 on both axes at once does not.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, true)]
    [InlineData(0.35f, -0.3f, true)]   // the card covers its place by four fifths, as a child drops it
    [InlineData(0f, 0.55f, true)]
    [InlineData(0.9f, 0f, false)]      // half-way to the next place
    [InlineData(0.5f, 0.5f, false)]
    public void A_card_is_placed_once_it_covers_most_of_its_place(float dx, float dy, bool placed)
    {
        using var b = new BedroomRun();
        var frame = OpenPuzzle(b);
        var slot = frame.slots[0];
        var card = slot.Transform.GetChild(0).SceneObject;
        var near = PlaceOf(card) + new Vector2(dx, dy);
        b.Down(At(slot));
        b.Move(near);
        b.Up(near);
        Assert.Equal(placed, card.Transform.Parent == null);
        Assert.Equal(placed ? 5 : 6, frame.myCards.Count);
    }

    [Fact]
    public void An_empty_slot_waits_when_no_card_is_left_in_the_pile()
    {
        using var b = new BedroomRun();
        var frame = OpenPuzzle(b);
        // Cards that are not in the pile any more, though not placed: no slot may wait for one of them for ever.
        var pile = BedroomRun.Find(ParentChildHandle.PileName).Transform;
        while (pile.ChildCount > 0) pile.GetChild(0).SetParent(null);
        // The slot's own card is still there and can be placed. That leaves 5 of the 6 cards in
        // myCards, yet none in the pile to refill the slot from.
        var slot = frame.slots[1];
        var card = slot.Transform.GetChild(0).SceneObject;
        b.Down(At(slot));
        b.Move(PlaceOf(card));
        b.Up(PlaceOf(card));
        b.Frames(5);
        Assert.Equal(5, frame.myCards.Count);
        Assert.Equal(0, slot.Transform.ChildCount);
    }
}
