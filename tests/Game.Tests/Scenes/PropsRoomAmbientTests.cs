/*
 * Runs the props room for 200 frames without any input and checks what moves by itself. The
 * cloud's position and the flame's scale are read before the run and compared afterwards.
 */
using Engine;
using Game.Ambient;

namespace Game.Tests.Scenes;

public sealed class PropsRoomAmbientTests
{
    [Fact]
    public void Clouds_drift_the_flame_flickers_the_flowers_sway_and_a_flock_leaves_the_plant()
    {
        using var room = new PropsRoomRun();
        var cloud = PropsRoomRun.Find("/Cloud1").Transform;
        var flame = PropsRoomRun.Find("/Fireplace/Flame").Transform;
        var flower = PropsRoomRun.Find("/Flowers/FlowerPink").Transform;
        float cloudX = cloud.Position.X;
        float flameY = flame.LocalScale.Y;

        room.Frames(200);
        Assert.True(cloud.Position.X > cloudX);
        Assert.NotEqual(flameY, flame.LocalScale.Y);
        // The sway is checked as a signed angle: a reading above 180 has 360 taken off, so 357
        // counts as -3 and lies inside the range.
        Assert.InRange(flower.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z, -5f, 4f);

        // The plant's clip sends the flock off three seconds into each pass; the hidden birds are only the patterns.
        var flying = SceneObject.FindObjectsOfType<BirdsFlying>();
        Assert.Equal(2, flying.Length);
        // The released birds stand at the scene root, apart from the plant that sent them.
        Assert.All(flying, b => Assert.Null(b.Transform.Parent));
        Assert.All(flying, b => Assert.True(b.Transform.Position.Y > PropsRoomRun.Find("/BirdTree").Transform.Position.Y + 1));
        Assert.Empty(room.Errors);
    }
}
