/*
 * Checks what MainScript publishes for other code: the background's half height, here half of 10
 * units, and itself as the instance.
 */
using Game.Controls;

namespace Game.Tests.Controls;

public class MainScriptTests
{
    [Fact]
    public void The_room_publishes_half_its_background_height()
    {
        using var w = new GameWorld(withMover: false);

        Assert.Equal(5f, MainScript.maxHeightFromCenter);
        Assert.Same(w.Background.SceneObject.GetComponent<MainScript>(), MainScript.instance);
    }
}
