/*
 * Passes hand-made signal contexts to StopSignals, so no real signal reaches the test process.
 * Cancel set to true holds back the system's default action, which is to end the process; false
 * lets it happen.
 */
using System.Runtime.InteropServices;

namespace PicturePuzzle.Game.Tests.Executable;

/// <summary>What SIGTERM, SIGINT and SIGHUP do: stop the frame loop, end a game that hangs, never cut the last saves short.</summary>
public class StopSignalsTests
{
    [Fact]
    public void The_first_signal_stops_the_loop_and_a_second_one_ends_a_game_that_hangs()
    {
        using var signals = new StopSignals();
        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        var second = new PosixSignalContext(PosixSignal.SIGINT);

        signals.OnSignal(first);
        signals.OnSignal(second);

        Assert.True(signals.Token.IsCancellationRequested);
        // The first signal is held back and only cancels the token, which leaves the loop time to
        // end; the second is let through.
        Assert.True(first.Cancel, "the first signal ended the process before the game could save");
        Assert.False(second.Cancel, "a second signal did not end a game whose frame loop did not stop");
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGHUP)]
    public void Once_the_game_is_shutting_down_no_signal_cuts_its_saves_short(PosixSignal signal)
    {
        using var signals = new StopSignals();
        signals.OnSignal(new PosixSignalContext(PosixSignal.SIGTERM));
        signals.ShieldShutdown();

        // Without ShieldShutdown a second signal would end the process, so several are sent and
        // all must be held back.
        var later = Enumerable.Range(0, 3).Select(_ => new PosixSignalContext(signal)).ToArray();
        foreach (var context in later)
        {
            signals.OnSignal(context);
        }

        Assert.All(later, context => Assert.True(context.Cancel));
    }
}
