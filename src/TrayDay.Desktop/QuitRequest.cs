using System.Runtime.InteropServices;

namespace Tavo.Desktop;

/// <summary>
/// The wish to end the program, from the window or from a signal. It is only noted here, and granted between two frames. A
/// signal that no frame takes within a moment, as when a frame is stuck on a huge file, ends the program as it would have
/// by default: the files are made to outlast that.
/// </summary>
internal sealed class QuitRequest : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private readonly PosixSignalRegistration[] registrations;

    // Never disposed, as a signal may still be waiting on it while the program ends.
    private readonly ManualResetEventSlim taken = new();
    private volatile bool made;

    public QuitRequest() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    /// <summary>Asking is taking: a request that has been seen here is granted by the caller.</summary>
    public bool IsMade
    {
        get
        {
            if (made)
                taken.Set();
            return made;
        }
    }

    public void Make() => made = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        Make();
        context.Cancel = taken.Wait(Patience);
    }
}
