using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

/// <summary>
/// Ctrl+C in the terminal that started the game, the system's request to end it, and the terminal's hang-up when it is closed,
/// close the game as the window's close does: at the end of the frame, with the quit save, and with success. A second Ctrl+C or
/// request, as from a player whose game does not answer, ends the process at once. A hang-up never does: a closed terminal
/// tells the game more than once (the terminal and its shell each pass it on), and the game then has no one to answer. A signal
/// that the game was started with ignored (a hang-up under nohup, Ctrl+C in the background of a script) never comes, as for any
/// program so started.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public CloseSignals() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Close),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, HangUp),
        ];

    /// <summary>The terminal has gone, so nothing more may be written to it; the game goes on to its quit save.</summary>
    public static bool TerminalGone { get; private set; }

    private void Close(PosixSignalContext signal)
    {
        if (Interlocked.Increment(ref received) > 1)
            return;
        signal.Cancel = true;
        MainThread.Post(GameLoop.RequestQuit);
    }

    private void HangUp(PosixSignalContext signal)
    {
        signal.Cancel = true;
        TerminalGone = true;
        if (Interlocked.Increment(ref received) == 1)
            MainThread.Post(GameLoop.RequestQuit);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
