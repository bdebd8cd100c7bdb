/*
 * Checks the process-level edges of the window: termination signals and a missing display. Handle
 * is called directly with hand-made contexts, so no real signal reaches the test process.
 */
using System.Runtime.InteropServices;
using Ferrovane.Desktop.Window;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Window;

public sealed class QuitSignalsTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void The_first_signal_asks_for_the_orderly_quit_and_a_second_is_left_to_end_the_process(PosixSignal signal)
    {
        var quits = 0;
        var log = new ListLog();
        using var signals = new QuitSignals(() => quits++, log);

        var first = new PosixSignalContext(signal);
        signals.Handle(first);
        var second = new PosixSignalContext(signal);
        signals.Handle(second);

        // Cancel set to true suppresses the default termination, leaving time for the orderly
        // quit. The second signal leaves it false, so the default action applies.
        Assert.True(first.Cancel);
        Assert.False(second.Cancel);
        Assert.Equal(1, quits);
        Assert.Equal([$"{signal} received: closing as if the window were closed"], log.Lines);
    }

    [Theory]
    [InlineData(null, null, DisplayCheck.NoDisplay)]
    [InlineData("", "", DisplayCheck.NoDisplay)]
    [InlineData(":0", null, null)]
    [InlineData(null, "wayland-0", null)]
    public void Without_a_display_the_window_verbs_get_one_line_instead_of_a_crash(string? display, string? wayland, string? expected)
    {
        // The lookup is passed in as a function, so the real environment is not touched. Null and
        // empty both count as unset.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.Problem(name => env.GetValueOrDefault(name)));
    }
}
