/*
 * Changes many things in the props room, leaves with the back key, loads the room again and
 * compares. The changes cover a lamp, a television, a basket that hands out fruit, a loose apple
 * and a ball shut in a cupboard. Objects are looked up again after the load, while expected values
 * such as the apple's position are kept from before it.
 */
using System.Numerics;
using Engine;
using Game.Playhouse;
using Game.Props;

namespace Game.Tests.Scenes;

public sealed class PropsRoomMemoryTests
{
    // On the cupboard's side, clear of the items inside, which a tap would also pick up.
    private static readonly Vector2 Door = new(1.1f, 0);

    [Fact]
    public void The_room_comes_back_as_it_was_left_through_the_back_key()
    {
        using var room = new PropsRoomRun();
        room.Frames(60);

        room.Tap("/Lamp");
        room.Tap("/TvStand/Television");
        // The second tap brings the television to its second channel, so both the picture and the
        // count of 2 can be checked later.
        room.Tap("/TvStand/Television");
        var apple = PropsRoomRun.Find("/FruitBasket/Apple");
        var basket = PropsRoomRun.Flat(PropsRoomRun.Find("/FruitBasket").Transform.Position);
        room.Drag(basket, basket + new Vector2(2.5f, 0.2f));
        var applePlace = apple.Transform.Position;

        // The ball goes into the open cupboard, which is then closed on it.
        room.Tap("/PictureCupboard", Door);
        room.Frames(10);
        var upper = PropsRoomRun.Find("/PictureCupboard/Upper/P2");
        room.Drag(PropsRoomRun.Flat(PropsRoomRun.Find("/Ball").Transform.Position), PropsRoomRun.Flat(upper.Transform.Position) + new Vector2(0, 0.2f));
        var ball = PropsRoomRun.Find("/PictureCupboard/Upper/P2/Ball");
        room.Tap("/PictureCupboard", Door);
        Assert.False(ball.GetComponent<Interactable>()!.isAllowToDrag);

        room.PressBack();
        Assert.Equal("0MainScene", room.Run.Runtime.Scenes.ActiveScene.Name);
        room.Run.Runtime.LoadScene(PropsRoomRun.Scene);
        room.Frames(90);

        Assert.True(PropsRoomRun.Find("/Lamp/On").ActiveSelf);
        // This flag is a bool and is false while the lamp is on after one tap, so it must be
        // restored apart from the lamp's picture.
        Assert.False(PropsRoomRun.Get<SwitcherObject>("/Lamp").touchCount);
        Assert.Equal("tv_2", PropsRoomRun.Get<SpriteRenderer>("/TvStand/Television").Sprite?.Name);
        Assert.Equal(2, PropsRoomRun.Get<StateChangerObject>("/TvStand/Television").touchCount);
        Assert.Equal(1, PropsRoomRun.Get<ObjectGenerator>("/FruitBasket").currentIndexToActive);

        // The apple was pulled out of the basket, so it is now sought at the scene root. The next
        // fruit, the banana, must still be hidden.
        apple = PropsRoomRun.Find("/Apple");
        Assert.True(apple.ActiveSelf);
        Assert.True(Vector3.Distance(applePlace, apple.Transform.Position) < 0.01f);
        Assert.False(PropsRoomRun.Find("/FruitBasket/Banana").ActiveSelf);

        ball = PropsRoomRun.Find("/PictureCupboard/Upper/P2/Ball");
        Assert.False(ball.GetComponent<Interactable>()!.isAllowToDrag);
        Assert.Equal(lockerState.close, PropsRoomRun.Get<LockerObject>("/PictureCupboard").CurrentState);

        // Opening the cupboard again shows that the restored lock still works and is not just a
        // copied picture.
        room.Tap("/PictureCupboard", Door);
        room.Frames(10);
        Assert.True(ball.GetComponent<Interactable>()!.isAllowToDrag);
        Assert.Empty(room.Errors);
    }
}
