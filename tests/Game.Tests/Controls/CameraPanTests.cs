/*
 * Follows a camera hold from being taken to being gone, through the static state of CameraPan.
 * TakeForPress hands back the hold it is given while that one is still out, and otherwise takes a
 * new one.
 */
using Game.Controls;

namespace Game.Tests.Controls;

/// <summary>A prop keeps its press hold between presses: a hold the end of a press or the room took away is replaced, not trusted.</summary>
public sealed class CameraPanTests
{
    public static TheoryData<string> HoldsGone => new() { "press ended", "given back", "room left" };

    [Theory]
    [MemberData(nameof(HoldsGone))]
    public void A_press_after_the_hold_went_takes_a_new_one(string how)
    {
        using var w = new GameWorld(withMover: false);
        var kept = CameraPan.TakeForPress(null);
        Assert.True(kept.IsOut);
        switch (how)
        {
            case "press ended": CameraPan.EndPress(); break;
            case "given back": kept.GiveBack(); break;
            case "room left": CameraPan.DropAll(); break;
        }
        // However the hold went, both views must agree: the hold itself is no longer out and the
        // camera is free.
        Assert.False(kept.IsOut);
        Assert.False(CameraPan.IsHeld);

        var next = CameraPan.TakeForPress(kept);

        Assert.NotSame(kept, next);
        Assert.True(CameraPan.IsHeld);
        next.GiveBack();
        Assert.False(CameraPan.IsHeld);
    }

    [Fact]
    public void A_hold_still_out_is_kept_and_given_back_once()
    {
        using var w = new GameWorld(withMover: false);
        var kept = CameraPan.TakeForPress(null);

        // Asking again with a live hold must not add a second one, so a single GiveBack frees the
        // camera.
        Assert.Same(kept, CameraPan.TakeForPress(kept));
        kept.GiveBack();
        Assert.False(CameraPan.IsHeld);
    }
}
