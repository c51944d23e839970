/*
 * Runs an OfferPulse inside a World and judges it by the x scale it leaves after each frame. Offer
 * builds the object with its own scale and game key, and Watch steps the world and returns the
 * extremes it saw. Completion is shared static state behind CompletionKey, so the tests complete
 * or reset a key there and not on the component.
 */
using System.Numerics;
using Engine;
using Game.Minigames.Shared;
using Game.Tests.Props;

namespace Game.Tests.Minigames.Shared;

public sealed class OfferPulseTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    private static SceneObject Offer(string key, Vector3 scale)
    {
        var o = new SceneObject("Offer");
        o.Transform.LocalScale = scale;
        o.AddComponent<OfferPulse>().gameKey = key;
        return o;
    }

    /// <summary>The smallest and largest x scale over two seconds of frames.</summary>
    private (float min, float max) Watch(SceneObject o, float seconds = 2f)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < (int)(seconds / World.Step); i++)
        {
            world.Frames();
            min = Math.Min(min, o.Transform.LocalScale.X);
            max = Math.Max(max, o.Transform.LocalScale.X);
        }
        return (min, max);
    }

    [Theory]
    [InlineData("", 1f)]
    [InlineData(CompletionKey.Lamp, 1.7f)]
    public void An_offer_breathes_within_its_own_scale_while_its_game_is_not_done(string key, float scale)
    {
        var o = Offer(key, new Vector3(scale, scale, 1));

        var (min, max) = Watch(o);

        // At scale 1.7 the low point is 1.7 * Breath and the high point 1.7 itself: the pulse
        // multiplies the offer's scale.
        Assert.Equal(scale * OfferPulse.Breath, min, 2);
        Assert.Equal(scale, max, 3);
    }

    [Fact]
    public void A_completed_game_leaves_its_offer_still_at_its_own_scale()
    {
        var o = Offer(CompletionKey.SofaRepair, new Vector3(2, 2, 1));
        world.Seconds(0.3f);
        // The offer has to be shrunk by now, or the exact (2, 2, 1) below would not show a scale
        // being restored.
        Assert.True(o.Transform.LocalScale.X < 2f);

        CompletionKey.Complete(CompletionKey.SofaRepair);
        world.Frames();

        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
        Assert.Equal((2f, 2f), Watch(o, 1f));
    }

    [Fact]
    public void A_key_left_from_the_last_visit_that_the_room_resets_on_its_first_frame_does_not_stop_the_offer()
    {
        // The key is complete before the offer exists and is cleared by ResetOnStart, so a pulse
        // that stopped for good on an early reading would fail here.
        CompletionKey.Complete(CompletionKey.Dust);
        var o = Offer(CompletionKey.Dust, Vector3.One);
        var room = new SceneObject("Room");
        room.AddComponent<ResetOnStart>();

        var (min, _) = Watch(o);

        Assert.True(min < 0.95f, $"the offer stood still at {min}");
    }

    private sealed class ResetOnStart : Behaviour
    {
        protected override void OnStart() => CompletionKey.Reset(CompletionKey.Dust);
    }
}
