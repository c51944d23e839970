/*
 * Taps and drags single props of the props room and checks their pictures, sounds, colliders and
 * locks. Each test builds its own room, so no prop carries state from one test to the next. Where
 * an effect takes time, frames are run between the touch and the check, and some tests also check
 * before the time is up to show that the effect is not instant.
 */
using System.Numerics;
using Engine;
using Game.Controls;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Scenes;

public sealed class PropsRoomTapTests
{
    /// <summary>
    /// Both props are tapped in turn, twice over, so neither may react to the other's tap.
    /// </summary>
    [Fact]
    public void The_lamp_and_the_tap_switch_on_and_off()
    {
        using var room = new PropsRoomRun();
        var water = PropsRoomRun.Get<ParticleSystem>("/Sink/Tap/Water");

        room.Tap("/Lamp");
        room.Tap("/Sink/Tap");
        Assert.True(PropsRoomRun.Find("/Lamp/On").ActiveSelf);
        Assert.True(water.IsPlaying);

        room.Tap("/Lamp");
        room.Tap("/Sink/Tap");
        Assert.False(PropsRoomRun.Find("/Lamp/On").ActiveSelf);
        // Only the flow of new drops has to have ended; whether drops still in the air count as
        // playing is left open.
        Assert.False(water.IsEmitting);
        Assert.Empty(room.Errors);
    }

    [Fact]
    public void The_television_steps_through_its_channels_and_wraps()
    {
        using var room = new PropsRoomRun();
        var screen = PropsRoomRun.Get<SpriteRenderer>("/TvStand/Television");
        var seen = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            room.Tap("/TvStand/Television");
            seen.Add(screen.Sprite?.Name);
        }
        // The first tap leaves the off picture, the fourth comes back to it and the fifth starts
        // the round again, so five taps are the fewest that show the wrap.
        Assert.Equal(["tv_1", "tv_2", "tv_3", "tv_off", "tv_1"], seen);
    }

    /// <summary>
    /// Brackets the end of the ringing: it must still sound 65 frames after the tap and be over
    /// after 135.
    /// </summary>
    [Fact]
    public void The_telephone_rings_and_hangs_up_two_seconds_after_the_last_tap()
    {
        using var room = new PropsRoomRun();
        var phone = PropsRoomRun.Find("/TelephoneTable/Telephone");
        var sprite = phone.GetComponent<SpriteRenderer>()!;
        var source = phone.GetComponent<AudioSource>()!;
        Assert.Equal("telephone", sprite.Sprite?.Name);

        room.Tap("/TelephoneTable/Telephone");
        room.Frames(5);
        Assert.Equal("telephone ringing", sprite.Sprite?.Name);
        Assert.True(source.IsPlaying);

        room.Frames(60);
        Assert.True(source.IsPlaying);
        room.Frames(70);
        Assert.Equal("telephone", sprite.Sprite?.Name);
        Assert.False(source.IsPlaying);
        // The tap count falls back to zero along with the picture, so the next tap counts as a
        // first one.
        Assert.Equal(0, phone.GetComponent<StateChangerObject>()!.touchCount);
    }

    [Fact]
    public void The_car_puffs_smoke_once_per_tap()
    {
        using var room = new PropsRoomRun();
        var smoke = PropsRoomRun.Get<ParticleSystem>("/Car/Smoke");
        Assert.False(smoke.IsPlaying);
        room.Tap("/Car");
        Assert.True(smoke.IsPlaying);
        // Nobody taps again during these frames, so the smoke has to end by itself.
        room.Frames(240);
        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void The_fridge_shows_its_shelves_only_while_open()
    {
        using var room = new PropsRoomRun();
        var shelf = PropsRoomRun.Find("/Fridge/Shelf1");
        // The cheese can be fetched while its shelf is inactive, because the path lookup includes
        // inactive objects.
        var cheese = PropsRoomRun.Get<Interactable>("/Fridge/Shelf1/P1/Cheese");
        Assert.False(shelf.ActiveSelf);

        room.Tap("/Fridge", new Vector2(0.8f, 0));
        Assert.Equal("fridge open", PropsRoomRun.Get<SpriteRenderer>("/Fridge").Sprite?.Name);
        Assert.True(shelf.ActiveSelf);
        // An item can be taken only if its component is enabled and dragging is allowed, so both
        // are checked.
        Assert.True(cheese.Enabled && cheese.isAllowToDrag);

        room.Tap("/Fridge", new Vector2(0.8f, 0));
        Assert.False(shelf.ActiveSelf);
        Assert.False(cheese.Enabled);
    }

    /// <summary>
    /// The curtain has two box colliders and their order counts: the second is enabled while it is
    /// shut, the first while it is open. The tub's own collider is enabled only with the curtain
    /// open.
    /// </summary>
    [Fact]
    public void The_bath_curtain_decides_whether_the_tub_takes_bathers()
    {
        using var room = new PropsRoomRun();
        var curtain = PropsRoomRun.Find("/Bath/Curtain");
        var colliders = curtain.GetComponents<BoxCollider2D>();
        var tub = PropsRoomRun.Get<BoxCollider2D>("/Bath/TubInside");
        Assert.Equal(2, colliders.Length);
        Assert.False(tub.Enabled);
        Assert.True(colliders[1].Enabled);

        room.Tap("/Bath/Curtain", new Vector2(1.2f, 1.5f));
        Assert.Equal("curtainOpen", curtain.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        // The picture changes with the tap itself, but the colliders are checked one frame later.
        room.Frames(1);
        Assert.True(tub.Enabled);
        Assert.True(colliders[0].Enabled);
        Assert.False(colliders[1].Enabled);
    }

    [Fact]
    public void The_picture_cupboard_unlocks_its_items_once_open()
    {
        using var room = new PropsRoomRun();
        var duck = PropsRoomRun.Get<Interactable>("/PictureCupboard/Lower/P1/Duck");
        Assert.False(duck.isAllowToDrag);

        room.Tap("/PictureCupboard");
        // Opening is given ten frames before the duck is checked, whereas closing below must lock
        // it at once.
        room.Frames(10);
        Assert.True(PropsRoomRun.Find("/PictureCupboard/Open").ActiveSelf);
        Assert.True(duck.isAllowToDrag);

        room.Tap("/PictureCupboard");
        Assert.True(PropsRoomRun.Find("/PictureCupboard/Closed").ActiveSelf);
        Assert.False(duck.isAllowToDrag);
    }

    /// <summary>
    /// Checks the book twice during one turn: still locked after 10 frames, free after 40.
    /// </summary>
    [Fact]
    public void The_turning_cupboard_swings_open_and_frees_the_book_when_the_turn_ends()
    {
        using var room = new PropsRoomRun();
        var door = PropsRoomRun.Find("/TurningCupboard/Door");
        var book = PropsRoomRun.Get<Interactable>("/TurningCupboard/Shelf/P1/Book");
        room.Frames(40);

        room.Tap("/TurningCupboard", new Vector2(0.3f, 0.5f));
        room.Frames(10);
        Assert.False(book.isAllowToDrag);
        room.Frames(30);
        // The last argument is a number of decimal places, so the angle has to be 70 when rounded
        // to one decimal.
        Assert.Equal(70, door.Transform.LocalEulerAngles.Y, 1);
        Assert.True(book.isAllowToDrag);
        Assert.Equal(lockerState.open, door.GetComponent<LockerObject>()!.CurrentState);
    }

    [Fact]
    public void A_tap_on_the_basket_puts_the_next_fruit_in_the_finger()
    {
        using var room = new PropsRoomRun();
        var apple = PropsRoomRun.Find("/FruitBasket/Apple");
        Assert.False(apple.ActiveSelf);
        var basket = PropsRoomRun.Flat(PropsRoomRun.Find("/FruitBasket").Transform.Position);
        var floor = basket + new Vector2(2.5f, 0.2f);

        // The press lands on the basket, since the apple is still inactive. The same drag must
        // bring the fruit out and carry it to the floor.
        room.Drag(basket, floor);
        Assert.True(apple.ActiveSelf);
        Assert.Null(apple.Transform.Parent);
        // The tolerance is wide because the fruit need not hang by its exact centre from the
        // finger.
        Assert.True(Vector2.Distance(floor, PropsRoomRun.Flat(apple.Transform.Position)) < 0.6f);
        // One fruit has been handed out, so the index now points at the second.
        Assert.Equal(1, PropsRoomRun.Get<ObjectGenerator>("/FruitBasket").currentIndexToActive);
        Assert.Empty(room.Errors);
    }

    /// <summary>
    /// The finger moves the lever's target, and the two bones must turn so that the knob at their
    /// end follows it.
    /// </summary>
    [Fact]
    public void Dragging_the_lever_knob_bends_the_chain_toward_the_finger()
    {
        using var room = new PropsRoomRun();
        var knob = PropsRoomRun.Find("/Lever/Bone1/Bone2/Tip/Knob");
        var start = PropsRoomRun.Flat(knob.Transform.Position);
        var to = start + new Vector2(0.8f, -0.5f);

        room.Drag(start, to);
        // The drag is about 0.94 long, so these small tolerances cannot be met by a target or knob
        // that stayed where it was.
        Assert.True(Vector2.Distance(to, PropsRoomRun.Flat(PropsRoomRun.Find("/Lever/Target").Transform.Position)) < 0.05f);
        Assert.True(Vector2.Distance(to, PropsRoomRun.Flat(knob.Transform.Position)) < 0.1f);
        // The flag belongs to the class, not to this lever, so a drag that left it set would
        // affect more than the lever.
        Assert.False(CameraController.stop);
    }
}
