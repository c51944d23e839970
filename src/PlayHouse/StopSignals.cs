using System.Runtime.InteropServices;

namespace PlayHouse;

/// <summary>
/// SIGTERM (a logout), SIGINT (Ctrl+C) and SIGHUP (the terminal gone) end the window's loop as its
/// close button does, so the room is saved on the way out; the process then exits cleanly.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignals()
    {
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT), Register(PosixSignal.SIGHUP)];
    }

    public bool Requested => requested;

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The loop ends at its next frame and saves; the default (an immediate exit) would lose the visit.
        context.Cancel = true;
        requested = true;
    });

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
