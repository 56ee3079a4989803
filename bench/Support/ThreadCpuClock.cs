using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The CPU time the calling thread has used. A frame that took long on the wall clock but little of its
/// thread's CPU time was waiting for the machine (other processes had the cores), not doing work of ours.
/// </summary>
public static class ThreadCpuClock
{
    const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Nanoseconds of CPU time of this thread, or 0 where the clock cannot be read.</summary>
    public static long Nanoseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTimeId, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
}
