/*
 * Drives components that watch the sprite on a SpriteRenderer and checks what they switch with it:
 * shelves, colliders, drag permission, buttons and draw order. Tests set up the objects, run
 * world.Frames() to settle the starting picture, then change the sprite through Show or a tap.
 * Where the reaction belongs to the frame loop, frames must run again before the asserts. Presses
 * go in as world positions, and the static ItemMover.selectedItem tells which object a press
 * picked up.
 */
using System.Numerics;
using Engine;
using Game.Tests.Playhouse;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Props;

/// <summary>Props that follow the picture a state changer has put on them.</summary>
public sealed class PictureFollowingPropsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Sets the sprite directly, with no state changer involved, so a component can learn of the
    /// change only by looking at the renderer.
    /// </summary>
    private static void Show(SceneObject o, string picture) => o.GetComponent<SpriteRenderer>()!.Sprite = GameWorld.Picture(picture);

    private void Tap(Vector2 at)
    {
        world.Down(at);
        world.Up(at);
    }

    [Fact]
    public void A_closed_fridge_hides_its_shelves_and_their_items_cannot_be_picked_until_it_opens()
    {
        var fridge = GameWorld.Pictured("Fridge", new Vector2(-3, 0), order: 2);
        Show(fridge, "fridge open");
        var shelves = new[] { Places.Place("Shelf0", at: new Vector2(0, 1)), Places.Place("Shelf1", at: new Vector2(0, 2)) };
        // Milk hangs under the first shelf's point, so hiding the shelf has to take it along. It
        // stands at (0, 1), where the presses below land.
        var milk = GameWorld.Item("Milk", new Vector2(0, 1), order: 4, parent: Places.Point(shelves[0]));
        fridge.AddComponent(new Fridge { FridgeItems = shelves });
        world.Frames();

        Show(fridge, "fridge close");
        world.Frames();
        Assert.False(shelves[0].ActiveSelf || shelves[1].ActiveSelf);
        Assert.False(milk.Enabled || milk.GetComponent<Collider2D>()!.Enabled);
        // The picture is still the closed one, so a shelf switched on from elsewhere must be off
        // again after the next frames: the rule holds continuously, not just when the picture
        // changes.
        shelves[0].SetActive(true);
        world.Frames();
        Assert.False(shelves[0].ActiveSelf);
        world.Down(new Vector2(0, 1));
        Assert.Null(ItemMover.selectedItem);
        // Ends the failed press, so that the one after opening starts afresh.
        world.Up(new Vector2(0, 1));

        Show(fridge, "fridge open");
        world.Frames();
        Assert.True(shelves[0].ActiveSelf && shelves[1].ActiveSelf);
        Assert.True(milk.Enabled && milk.GetComponent<Collider2D>()!.Enabled);
        world.Down(new Vector2(0, 1));
        Assert.Same(milk.SceneObject, ItemMover.selectedItem);
    }

    [Theory]
    [InlineData("curtainOpen", true)]
    [InlineData("curtainClose", false)]
    public void Only_an_open_curtain_lets_the_child_in_the_tub_be_taken_out_and_things_be_put_in(string picture, bool open)
    {
        var curtain = new SceneObject("Curtain");
        curtain.AddComponent<SpriteRenderer>();
        // Both rows start from the open curtain: one then tests a change to closed, the other that
        // staying open keeps everything usable.
        Show(curtain, "curtainOpen");
        var front = curtain.AddComponent(new BoxCollider2D { Size = new Vector2(4, 1) });
        var back = curtain.AddComponent(new BoxCollider2D { Size = new Vector2(1, 4) });
        // The tub has two points. The child takes the first, at (4, 0), which leaves the second,
        // at (5, 0), for the duck.
        var tub = GameWorld.Area("BathTub", new Vector2(4, 0), new Vector2(3, 2), [new Vector2(4, 0), new Vector2(5, 0)]);
        var duck = GameWorld.Item("Duck", new Vector2(-6, 3), setup: i => i.arrayOfAreasToCollideWith = [tub.GetComponent<Collider2D>()!]);
        var child = Characters.Make("KidChar", new Vector2(4, 0));
        child.Transform.SetParent(tub.Transform.GetChild(0));
        curtain.AddComponent(new CurtainHandling { BathTubPlacingObject = tub });
        world.Frames();

        Show(curtain, picture);
        world.Frames();

        // Exactly one of the curtain's two colliders is on at a time: the first while open, the
        // second while closed.
        Assert.Equal((open, !open), (front.Enabled, back.Enabled));
        Assert.Equal(open, tub.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(open, child.isAllowToDrag);
        // The duck is put close to the free second point and InteractedWith is called directly in
        // place of a drag. With the curtain closed the tub's collider is off, so the duck must not
        // end up on that point.
        duck.Transform.Position = new Vector3(5, 0.2f, 0);
        duck.InteractedWith();
        Assert.Equal(open, duck.Transform.Parent == tub.arrayOfPoints[1]);
        world.Down(new Vector2(4, 0));
        Assert.Equal(open, ItemMover.selectedItem == child.SceneObject);
    }

    [Fact]
    public void Each_style_tap_gives_the_house_door_its_next_style_closed_and_wraps_after_the_last()
    {
        Sprite[] closed = [GameWorld.Picture("door0 close"), GameWorld.Picture("door1 close")];
        Sprite[] open = [GameWorld.Picture("door0 open"), GameWorld.Picture("door1 open")];
        var door = GameWorld.Pictured("HouseDoor", new Vector2(-4, 0));
        var button = new SceneObject("EnterButton");
        var handler = (DoorHandler)door.AddComponent(new DoorHandler { Spritename1 = "door0 open", EnterenceButton = button });
        // The order matters: the open picture is entry 0 and the closed one entry 1, the same
        // order a restyle has to write back.
        var changer = (StateChangerObject)door.AddComponent(new StateChangerObject { isSpriteBased = true, arrayOfSpritesToChangeWith = [open[0], closed[0]] });
        var styleAt = new Vector2(4, 0);
        GameWorld.Pictured("DoorStyle", styleAt).AddComponent(new HouseDoorChanging
        {
            Door = door.GetComponent<SpriteRenderer>(), DoorSprite = closed, DoorOpenSprite = open,
        });
        world.Frames();

        // There are two styles, so the third tap on the style button wraps round to style 0.
        foreach (int style in new[] { 0, 1, 0 })
        {
            // Moves the door on by one picture first, so that the restyle has a used tap count to
            // reset and a picture to close.
            changer.Tap();
            Tap(styleAt);
            Assert.Same(closed[style], door.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Equal([open[style], closed[style]], changer.arrayOfSpritesToChangeWith);
            // With the count at 0 the changer's next tap shows entry 0, so a freshly restyled,
            // closed door opens on the first tap.
            Assert.Equal(0, changer.touchCount);
            // The handler compares picture names, so it needs the new open picture's name or the
            // button would keep following the old style.
            Assert.Equal(open[style].Name, handler.Spritename1);
        }
    }

    [Fact]
    public void After_a_restyle_the_entrance_button_shows_only_on_the_new_styles_open_picture()
    {
        var door = GameWorld.Pictured("HouseDoor", new Vector2(-4, 0));
        Show(door, "door0 close");
        var button = new SceneObject("EnterButton");
        door.AddComponent(new DoorHandler { Spritename1 = "door0 open", EnterenceButton = button });
        // No pictures are given here; the ones the later taps show come from the restyle.
        var changer = (StateChangerObject)door.AddComponent(new StateChangerObject { isSpriteBased = true });
        var styleAt = new Vector2(4, 0);
        // A touchCount of 1 makes the first tap on the style button choose entry 1, the door1
        // pictures, straight away.
        GameWorld.Pictured("DoorStyle", styleAt).AddComponent(new HouseDoorChanging
        {
            Door = door.GetComponent<SpriteRenderer>(),
            DoorSprite = [GameWorld.Picture("door0 close"), GameWorld.Picture("door1 close")],
            DoorOpenSprite = [GameWorld.Picture("door0 open"), GameWorld.Picture("door1 open")],
            touchCount = 1,
        });
        world.Frames();

        Tap(styleAt);
        Assert.False(button.ActiveSelf);

        changer.Tap();
        world.Frames();
        Assert.True(button.ActiveSelf);

        // The old style's open picture no longer counts as open, because the handler now looks for
        // "door1 open".
        Show(door, "door0 open");
        world.Frames();
        Assert.False(button.ActiveSelf);

        // The changer goes by its own count and not by the picture on show: its second tap gives
        // entry 1, the closed door1, although the sprite was replaced in between.
        changer.Tap();
        world.Frames();
        Assert.Equal("door1 close", door.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// The button's canvas is drawn one step above the door in both states: 2 over 1 when closed,
    /// 1001 over 1000 when open. The closed row never changes picture, so it checks the settled
    /// starting state.
    /// </summary>
    [Theory]
    [InlineData("basement door close", false, true, false, 1, 2)]
    [InlineData("basement door open", true, false, true, 1000, 1001)]
    public void The_basement_door_swaps_its_colliders_and_draw_order_with_its_picture(string picture, bool shown, bool collider0, bool collider1, int order, int buttonOrder)
    {
        var door = new SceneObject("BasementDoorClose");
        door.AddComponent<SpriteRenderer>();
        Show(door, "basement door close");
        var c0 = door.AddComponent(new PolygonCollider2D());
        var c1 = door.AddComponent(new BoxCollider2D());
        var btn = new SceneObject("BasementButton");
        var canvas = btn.AddComponent<Canvas>();
        // Both components share the same button object: DoorHandler switches it on and off by
        // picture name, while its canvas order has to keep up with the door's.
        door.AddComponent(new DoorHandler { Spritename1 = "basement door open", EnterenceButton = btn });
        door.AddComponent(new BasmentDoorSortingOrders { Btn = btn });
        world.Frames();

        Show(door, picture);
        world.Frames();

        Assert.Equal(shown, btn.ActiveSelf);
        Assert.Equal((collider0, collider1), (c0.Enabled, c1.Enabled));
        Assert.Equal((order, buttonOrder), (door.GetComponent<SpriteRenderer>()!.SortingOrder, canvas.SortingOrder));
    }
}
