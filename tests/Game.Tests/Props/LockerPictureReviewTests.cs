/*
 * Checks which shape a picture locker uses for taps: the colliders of its two pictures or the
 * pictures themselves. One tap between the two sizes opens the locker in the first case and misses
 * it in the second.
 */
using System.Numerics;
using Engine;
using Game.Props;

namespace Game.Tests.Props;

public sealed class LockerPictureReviewTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Pictures of 1 x 1 at the origin whose colliders are 3 x 3; a tap at 1.2 hits only the colliders.</summary>
    [Theory]
    [InlineData(true, lockerState.open)]
    [InlineData(false, lockerState.close)]
    public void A_picture_locker_takes_its_tap_areas_from_the_colliders_or_the_pictures(bool colliderBased, lockerState after)
    {
        var open = GameWorld.Pictured("ChestOpen", Vector2.Zero);
        var closed = GameWorld.Pictured("ChestClosed", Vector2.Zero);
        open.GetComponent<BoxCollider2D>()!.Size = new Vector2(3, 3);
        closed.GetComponent<BoxCollider2D>()!.Size = new Vector2(3, 3);
        // The chest itself has no picture or collider, so its tap areas can come only from the two
        // images.
        var locker = (LockerObject)new SceneObject("Chest").AddComponent(new LockerObject
        {
            isAngleBased = false,
            isColliderBased = colliderBased,
            OpenStateImage = open,
            CloseStateImage = closed,
        });
        world.Frames();

        // The colliders reach 1.5 units from the origin and the pictures 0.5, so x = 1.2 lies
        // between their edges.
        world.Down(new Vector2(1.2f, 0));
        world.Up(new Vector2(1.2f, 0));

        Assert.Equal(after, locker.CurrentState);
        // The open picture must agree with the state, so a missed tap also leaves it hidden.
        Assert.Equal(after == lockerState.open, open.ActiveSelf);
    }
}
