using Engine;
using Game.Controls;
using Game.Tests.Scenes;

namespace Game.Tests.Controls;

/// <summary>The ground floor's arrow to its kitchen games, in the real room entered by each of the lobby's ways in.</summary>
public class EdgeHintTests
{
    [Theory]
    [InlineData(null, true)]     // the door: the first view, the kitchen out on the left
    [InlineData(16.3f, true)]    // the living-room window: the kitchen further out on the left
    [InlineData(-16.9f, false)]  // the kitchen window: the kitchen games in view
    public void The_kitchen_arrow_points_the_way_only_while_the_kitchen_is_out_of_the_view_the_room_starts_with(float? entry, bool shown)
    {
        using var run = new SceneRun("GroundFloor");
        CameraController.entryViewX = entry;
        run.Frames(60);
        var arrow = SceneObject.Find("KitchenGamesArrow")?.GetComponent<SpriteRenderer>();
        Assert.Equal(shown, arrow != null);
        if (arrow == null) return;
        float x = Camera.Main!.Transform.Position.X, halfView = Camera.Main.OrthographicSize * 16f / 9f;
        Assert.InRange(arrow.Bounds.Min.X, x - halfView, x - halfView + 3f);
        Assert.False(arrow.FlipX, "it points left, to the kitchen");
    }
}
