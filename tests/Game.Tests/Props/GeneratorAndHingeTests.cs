/*
 * Checks an item basket, a hinged part and a bone chain by sending pointer events and frames
 * through a GameWorld and reading back transforms, flags and played sounds. The basket tests share
 * one builder, which hands back the generator together with its stock and its spare children, and
 * one assertion for the state of an item that has left the basket. The hinge and chain tests build
 * their own small hierarchies. Each scene is complete before its first frame runs, and input
 * follows only after that frame.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

public sealed class GeneratorAndHingeTests : IDisposable
{
    private readonly GameWorld world = new();
    private static readonly Vector2 BasketAt = new(5, 0);
    /// <summary>
    /// Differs from BasketAt on both axes, so an item found here must have been moved by the
    /// generator.
    /// </summary>
    private static readonly Vector2 DropAt = new(8, -2);

    public void Dispose() => world.Dispose();

    private void Tap(Vector2 at)
    {
        world.Down(at);
        world.Up(at);
    }

    /// <summary>A basket whose children are its picture, two spare items and then the stock.</summary>
    private (ObjectGenerator basket, Interactable[] stock, Interactable[] spares) Basket(int stockSize, Action<ObjectGenerator> setup)
    {
        GameWorld.Floor("Floor", new Vector2(0, -2));
        var drop = new SceneObject("Drop");
        drop.Transform.Position = new Vector3(DropAt, 0);
        var o = GameWorld.Pictured("Basket", BasketAt, order: 20);
        // Takes child index 0, which makes Spare1 the second child. The finite stock test depends
        // on this creation order.
        _ = new SceneObject("BasketPicture", o.Transform);
        var spares = new[]
        {
            GameWorld.Item("Spare1", new Vector2(5, 3), parent: o.Transform),
            GameWorld.Item("Spare2", new Vector2(6, 3), parent: o.Transform),
        };
        var stock = new Interactable[stockSize];
        // The stock is parented last, so handing it out leaves the spares at child indexes 1 and
        // 2.
        for (int i = 0; i < stockSize; i++) stock[i] = GameWorld.Item("Apple" + i, BasketAt, parent: o.Transform);
        var generator = new ObjectGenerator
        {
            arrayOfObjectsHolding = Array.ConvertAll(stock, s => s.SceneObject),
            instantiationPoint = drop.Transform,
            tappingSound = GameWorld.Clip("rustle", 0.05f),
        };
        // Runs before the component is attached, so the flags a test chooses are in place from the
        // generator's first frame.
        setup(generator);
        o.AddComponent(generator);
        world.Frames();
        return (generator, stock, spares);
    }

    /// <summary>
    /// An item counts as handed out when it has no parent, is active, can be dragged and lies
    /// exactly on the drop point.
    /// </summary>
    private static void AssertHandedOut(Interactable item)
    {
        Assert.Null(item.Transform.Parent);
        Assert.True(item.SceneObject.ActiveSelf);
        Assert.True(item.isAllowToDrag);
        Assert.Equal(new Vector3(DropAt, 0), item.Transform.Position);
    }

    [Fact]
    public void A_finite_stock_hands_out_its_items_then_whichever_child_is_second()
    {
        // The basket has six children: the picture, two spares and three apples. Taps 1 to 3
        // release the apples by index. Tap 4 releases child 1, Spare1, which moves Spare2 to index
        // 1 for tap 5.
        var (basket, stock, spares) = Basket(3, g => { g.isGenerateInfinite = false; g.isObjectToHideAutoAtStart = true; });
        Assert.All(stock, s => Assert.False(s.SceneObject.ActiveSelf || s.isAllowToDrag));

        for (int i = 0; i < 3; i++)
        {
            Tap(BasketAt);
            AssertHandedOut(stock[i]);
        }
        Tap(BasketAt);
        AssertHandedOut(spares[0]);
        Tap(BasketAt);
        AssertHandedOut(spares[1]);
        // Only the picture is left, so there is no second child to release. The tap still rustles,
        // which makes six sounds for five items.
        Tap(BasketAt);

        // The index stops at the stock size; the two spares do not advance it.
        Assert.Equal(3, basket.currentIndexToActive);
        Assert.Equal(1, basket.Transform.ChildCount);
        Assert.Equal(6, world.Runtime.Audio.PlayedLog.Count(c => c == "rustle"));
    }

    [Fact]
    public void An_endless_stock_takes_its_first_item_back_when_its_turn_comes_again()
    {
        // The empty setup keeps the component's defaults, under which the stock repeats.
        var (basket, stock, _) = Basket(2, _ => { });
        Tap(BasketAt);
        // Moved off the drop point, so that only the third tap can explain the apple being there
        // again.
        stock[0].Transform.Position = new Vector3(-3, -2, 0);
        Tap(BasketAt);

        Tap(BasketAt);

        AssertHandedOut(stock[0]);
        // Three taps release items 0, 1 and 0 again, so the index ends at 1 and not at 3.
        Assert.Equal(1, basket.currentIndexToActive);
    }

    [Fact]
    public void A_basket_tapped_while_an_item_is_held_hands_out_nothing_but_holds_the_camera()
    {
        var (basket, stock, _) = Basket(2, _ => { });
        // Sets the shared static selection directly, which imitates a held item without a real
        // drag.
        ItemMover.selectedItem = new SceneObject("Held");

        // Press and release are separate here because the camera is held only between them.
        world.Down(BasketAt);
        Assert.True(CameraController.stop);
        Assert.Equal(0, basket.currentIndexToActive);
        Assert.NotNull(stock[0].Transform.Parent);

        world.Up(BasketAt);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void A_pick_on_click_puts_the_item_under_the_finger_and_picks_it_up()
    {
        var (basket, stock, _) = Basket(2, g => g.isObjectPickWhenClick = true);
        // Off the basket's centre, so an item left at the basket or sent to the drop point would
        // fail the position checks.
        var finger = BasketAt + new Vector2(0.3f, 0.2f);

        world.Down(finger);

        Assert.Same(stock[0].SceneObject, ItemMover.selectedItem);
        Assert.Equal(finger.X, stock[0].Transform.Position.X, 3);
        Assert.Equal(finger.Y, stock[0].Transform.Position.Y, 3);
        Assert.Equal(1, basket.currentIndexToActive);
    }

    [Fact]
    public void A_hinged_part_drags_its_chain_target_with_the_finger_and_turns_to_its_focus()
    {
        var lever = GameWorld.Pictured("Lever", Vector2.Zero, order: 3);
        var target = new SceneObject("LeverTarget");
        target.Transform.Position = new Vector3(1, 0, 0);
        var focus = new SceneObject("Focus");
        focus.Transform.Position = new Vector3(0, 5, 0);
        lever.AddComponent(new HingeMachinesObjects { IK_CCD = target.Transform, focusPoint = focus.Transform });
        world.Frames();

        world.Down(Vector2.Zero);
        world.Move(new Vector2(2, 1));
        // The target keeps its distance from the finger: the finger moves by (2, 1), so (1, 0)
        // becomes (3, 1).
        Assert.Equal(new Vector3(3, 1, 0), target.Transform.Position);

        world.Frames(60);
        // The focus is straight above the lever, a direction of 90 degrees. Sixty frames give the
        // turn time to finish, and the comparison rounds to whole degrees.
        Assert.Equal(90f, lever.Transform.EulerAnglesWorld.Z, 0);
        world.Up(new Vector2(2, 1));
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void A_bone_chain_bends_its_end_onto_its_target()
    {
        var root = new SceneObject("Arm");
        var elbow = new SceneObject("Elbow", root.Transform);
        elbow.Transform.LocalPosition = new Vector3(1, 0, 0);
        var hand = new SceneObject("Hand", elbow.Transform);
        hand.Transform.LocalPosition = new Vector3(1, 0, 0);
        var target = new SceneObject("Target");
        // Two bones of length 1 reach 2 units and this point is about 1.41 from the root, so the
        // chain can reach it. The hand starts at (2, 0), well outside the tolerance.
        target.Transform.Position = new Vector3(1, 1, 0);
        root.AddComponent(new CcdChain { Bones = [root.Transform, elbow.Transform], EndEffector = hand.Transform, Target = target.Transform });

        world.Frames(3);

        Assert.True(Vector3.Distance(target.Transform.Position, hand.Transform.Position) < 0.02f);
    }
}
