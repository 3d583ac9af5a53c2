using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

/// <summary>
/// Ctrl+C in the terminal that started the game, and the system's request to end it, close the game as the window's close
/// does: at the end of the frame, with the quit save, and with success. A second such signal, as from a player whose game
/// does not answer, ends the process at once.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public CloseSignals() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Close),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close),
        ];

    private void Close(PosixSignalContext signal)
    {
        if (Interlocked.Increment(ref received) > 1)
            return;
        signal.Cancel = true;
        MainThread.Post(GameLoop.RequestQuit);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
