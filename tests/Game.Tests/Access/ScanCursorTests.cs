using Game.Access;

namespace Game.Tests.Access;

public sealed class ScanCursorTests
{
    [Theory]
    // steps from index 0 of 3 targets, then where the highlight is
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 0)]
    [InlineData(new[] { -1 }, 2)]
    [InlineData(new[] { 1, -1, -1, -1 }, 1)]
    public void The_highlight_loops_both_ways(int[] steps, int expected)
    {
        var cursor = new ScanCursor();
        cursor.Reset(3);
        foreach (var by in steps) cursor.Step(by, 0, automatic: false);
        Assert.Equal(expected, cursor.Index);
    }

    [Theory]
    // seconds between an automatic step (from 0 to 1) and the press, whether the step was automatic, the target acted on
    [InlineData(0.1f, true, 0)]
    [InlineData(ScanCursor.GraceSeconds, true, 0)]
    [InlineData(ScanCursor.GraceSeconds + 0.05f, true, 1)]
    [InlineData(0.1f, false, 1)]
    public void A_late_press_acts_on_the_target_just_left(float late, bool automatic, int expected)
    {
        var cursor = new ScanCursor();
        cursor.Reset(3);
        cursor.Step(1, 10f, automatic);
        Assert.Equal(expected, cursor.Chosen(10f + late));
    }

    [Fact]
    public void A_new_list_keeps_the_highlight_on_its_target_or_starts_again()
    {
        var cursor = new ScanCursor();
        cursor.Reset(5, keep: 3);
        Assert.Equal(3, cursor.Index);
        cursor.Reset(2, keep: 3);
        Assert.Equal(0, cursor.Index);
        cursor.Reset(0);
        Assert.Equal(-1, cursor.Chosen(0));
    }
}
