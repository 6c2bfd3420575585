using System.Runtime.InteropServices;

namespace MoonlightLodge.App;

/// <summary>
/// Ctrl+C, a closed terminal or a polite kill end the run the way closing the window does, so the
/// quit notice and its save still happen. A second signal is not held back, so a stuck run can still be stopped.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignals() =>
        registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP)];

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !requested;
        requested = true;
    });
}
