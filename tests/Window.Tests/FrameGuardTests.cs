/*
 * Checks how FrameGuard treats a frame that throws: the exception stays inside Run, is logged as
 * an error and is passed to Recover. The tests capture the error log and feed the guard actions
 * made by Fault.
 */
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public class FrameGuardTests
{
    [Fact]
    public void A_fault_is_logged_with_its_stack_once_while_it_repeats_and_recovery_runs_each_time()
    {
        var errors = new List<string>();
        using var capture = Log.Capture((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        var recoveries = 0;
        var guard = new FrameGuard { Recover = _ => recoveries++ };

        for (var i = 0; i < 3; i++) guard.Run("A frame", Fault("the same fault"));
        guard.Run("A frame", Fault("another fault"));

        Assert.Equal(4, recoveries);
        // The name of Fault can only come from the stack trace, as the message does not hold it.
        // One match over three throws means the repeats were not logged in full.
        Assert.Single(errors, e => e.Contains("the same fault") && e.Contains(nameof(Fault)));
        // Three equal faults are one full entry plus two repeats.
        Assert.Contains(errors, e => e.Contains("repeated 2 more times"));
        Assert.Contains(errors, e => e.Contains("another fault"));
    }

    [Fact]
    public void A_failing_recovery_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        using var capture = Log.Capture((level, message) => { if (level == LogLevel.Error) errors.Add(message); });
        var guard = new FrameGuard { Recover = _ => throw new InvalidOperationException("recovery broke") };
        var ranAfter = false;

        guard.Run("A frame", Fault("frame broke"));
        // This line is reached only if the first Run swallowed the exception thrown by Recover as
        // well.
        guard.Run("A frame", () => ranAfter = true);

        Assert.True(ranAfter);
        Assert.Contains(errors, e => e.Contains("recovery broke"));
    }

    static Action Fault(string message) => () => throw new InvalidOperationException(message);
}
