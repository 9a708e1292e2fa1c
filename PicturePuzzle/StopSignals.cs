using System.Runtime.InteropServices;

namespace PicturePuzzle;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal closed) end the game the way the window's close
/// does: the frame loop stops before its next frame and the session shuts down on the main thread, so
/// the settings and progress are saved. A second signal while the frame loop still runs ends the process
/// at once, for a game that hangs; once the game is shutting down, signals no longer cut its saves short
/// (they take a bounded time: no save waits for another game's lock at the end).
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool shuttingDown;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>Cancelled by the first signal.</summary>
    public CancellationToken Token => stop.Token;

    /// <summary>The frame loop has ended and the game saves on its way out: from now on a signal is let pass.</summary>
    public void ShieldShutdown() => shuttingDown = true;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        stop.Dispose();
    }

    /// <summary>What a signal does; a context left uncancelled ends the process the system's way.</summary>
    internal void OnSignal(PosixSignalContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (stop.IsCancellationRequested && !shuttingDown)
        {
            return;
        }

        context.Cancel = true;
        stop.Cancel();
    }
}
