using System.Runtime.InteropServices;

namespace Tavo.Desktop;

/// <summary>The wish to end the program, from the window or from a signal. It is only noted here, and granted between two frames.</summary>
internal sealed class QuitRequest : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool made;

    public QuitRequest() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    public bool IsMade => made;

    public void Make() => made = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Make();
    }
}
