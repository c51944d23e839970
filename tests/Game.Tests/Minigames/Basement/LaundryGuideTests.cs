/*
 * Puts the laundry into a given state directly, without playing it, and checks which step the
 * guide names and where its arrow points. Each row sets the door, the sock and the machine, lets
 * two frames pass for the guide to notice, then compares both.
 */
using Game.Tests.Minigames.Shared;
using Game.Tests.Scenes;
using Game.Ambient;
using Game.Minigames.Basement;
using Game.Playhouse;

namespace Game.Tests.Minigames.Basement;

/// <summary>The laundry's arrow points at the next thing to do, whatever the child did before.</summary>
public sealed class LaundryGuideTests : IDisposable
{
    private readonly SceneRun run = new("Basement");

    public LaundryGuideTests() => run.Frames(70);

    public void Dispose()
    {
        // The selected item is static, so a sock left in it would still count as held in the next
        // test.
        ItemMover.selectedItem = null;
        run.Dispose();
    }

    /// <summary>
    /// Rows four and five both expect the door, for opposite reasons: a held sock needs it open,
    /// and a sock already in the drum needs it shut.
    /// </summary>
    [Theory]
    // door shut, sock in the drum, sock held, running, the step, what the arrow points at
    [InlineData(true, false, false, false, LaundryGuide.Step.Door, "WashingMachine/Cloth_Door/Glass")]
    [InlineData(false, false, false, false, LaundryGuide.Step.Cloth, "DirtySock")]
    [InlineData(false, false, true, false, LaundryGuide.Step.Drum, "WashingMachine/MachineDrum")]
    [InlineData(true, false, true, false, LaundryGuide.Step.Door, "WashingMachine/Cloth_Door/Glass")]
    [InlineData(false, true, false, false, LaundryGuide.Step.Door, "WashingMachine/Cloth_Door/Glass")]
    [InlineData(true, true, false, false, LaundryGuide.Step.Button, "MachineButton")]
    [InlineData(true, true, false, true, LaundryGuide.Step.None, null)]
    public void The_arrow_points_at_the_next_step(bool shut, bool sockInside, bool sockHeld, bool running, LaundryGuide.Step step, string? at)
    {
        var guide = SceneRun.Find("LaundryGuide").GetComponent<LaundryGuide>()!;
        guide.Machine!.StartWorking = shut;
        // The second sock is the one moved, so the first stays free for the arrow to point at in
        // the second row.
        var sock = SceneRun.Find("DirtySock2");
        if (sockInside) sock.Transform.SetParent(SceneRun.Find("WashingMachine/MachineDrum/P1").Transform, false);
        if (sockHeld) ItemMover.selectedItem = sock;
        // A RotationEffect on the drum is what marks the machine as running.
        if (running) SceneRun.Find("WashingMachine/MachineDrum").AddComponent<RotationEffect>();
        run.Frames(2);

        Assert.Equal(step, guide.Current());
        StepArrowAssert.PointsAt("LaundryArrow", at, LaundryGuide.Above);
    }
}
