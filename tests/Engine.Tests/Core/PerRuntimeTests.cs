/*
 * Exercises PerRuntime, which gives a single static field a separate value for each Runtime.
 * Creating a Runtime makes it the current one, and reads and writes of Flag.Value go to whichever
 * is current. The tests share Flag but start from runtimes of their own, so no value carries over
 * between them.
 */
namespace Engine.Tests.Core;

public class PerRuntimeTests
{
    private static readonly PerRuntime<string> Flag = new(() => "initial");

    [Fact]
    public void A_new_runtime_starts_from_the_initial_value_and_each_keeps_its_own()
    {
        var first = new Runtime();
        Flag.Value = "set by the first";

        var second = new Runtime();
        Assert.Equal("initial", Flag.Value);
        Flag.Value = "set by the second";

        first.MakeCurrent();
        Assert.Equal("set by the first", Flag.Value);
        // Stepping a runtime makes it current as well, and it still is when Step returns.
        second.Step(Runtime.FrameStep);
        Assert.Equal("set by the second", Flag.Value);
    }

    [Fact]
    public void A_runtime_on_another_thread_is_current_there_only()
    {
        var here = new Runtime();
        Flag.Value = "here";
        string? seenThere = null;

        var thread = new Thread(() =>
        {
            _ = new Runtime();
            seenThere = Flag.Value;
            Flag.Value = "there";
        });
        thread.Start();
        // The thread must have finished before its results are read.
        thread.Join();

        Assert.Equal("initial", seenThere);
        Assert.Same(here, Runtime.Current);
        Assert.Equal("here", Flag.Value);
    }

    [Fact]
    public void Reading_or_setting_with_no_runtime_fails_loudly()
    {
        // Recorded on the thread and asserted after the join, because an exception left unhandled
        // on a plain thread would end the test process.
        Exception? read = null, write = null;
        _ = new Runtime();
        var thread = new Thread(() =>
        {
            read = Record.Exception(() => Flag.Value);
            write = Record.Exception(() => Flag.Value = "lost");
        });
        // Without the flow of this test's context the thread has no current runtime.
        using (ExecutionContext.SuppressFlow()) thread.Start();
        thread.Join();

        Assert.IsType<InvalidOperationException>(read);
        Assert.IsType<InvalidOperationException>(write);
    }
}
