namespace Engine;

/// <summary>
/// Writes files off the frame, one at a time: the frame hands over a snapshot (a function that
/// makes the bytes) and goes on. A file asked for again before it was written is written once,
/// from the newest snapshot. The worker thread lives while there is something to write.
/// </summary>
internal sealed class BackgroundWriter
{
    private readonly Func<string, byte[], bool> write;
    private readonly Action<string> warn;
    private readonly object gate = new();
    private readonly List<string> order = new();
    private readonly Dictionary<string, Func<byte[]>> newest = new();
    private bool running;

    internal BackgroundWriter(Func<string, byte[], bool> write, Action<string> warn)
    {
        this.write = write;
        this.warn = warn;
    }

    public void Enqueue(string file, Func<byte[]> bytes)
    {
        lock (gate)
        {
            if (!newest.ContainsKey(file)) order.Add(file);
            newest[file] = bytes;
            if (running) return;
            running = true;
        }
        // A thread of its own, not the pool's: a pool kept busy (tests in parallel, web replies) must
        // not hold a save back while the frame, leaving the room, waits for it.
        new Thread(Drain) { IsBackground = true, Name = "data folder writer" }.Start();
    }

    /// <summary>Drops a write not yet begun (the file is about to be removed).</summary>
    public void Cancel(string file)
    {
        lock (gate)
            if (newest.Remove(file)) order.Remove(file);
    }

    /// <summary>Whether a write is queued or under way.</summary>
    public bool Busy
    {
        get { lock (gate) return running; }
    }

    /// <summary>True once every file handed over is written; false when the bound ran out first.</summary>
    public bool WaitIdle(TimeSpan bound)
    {
        lock (gate)
        {
            // Only the end of the drain pulses, so one wait is enough.
            if (running) Monitor.Wait(gate, bound);
            return !running;
        }
    }

    private void Drain()
    {
        while (true)
        {
            string file;
            Func<byte[]> make;
            lock (gate)
            {
                if (order.Count == 0)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                file = order[0];
                order.RemoveAt(0);
                make = newest[file];
                newest.Remove(file);
            }
            try
            {
                _ = write(file, make());
            }
            catch (Exception e)
            {
                // The writer must outlive a snapshot that cannot be written.
                warn($"{Path.GetFileName(file)} could not be written: {e.Message}");
            }
        }
    }
}
