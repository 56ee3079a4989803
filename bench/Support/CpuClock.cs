using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// CPU time used by the calling thread or by the whole process. A frame that took long on the wall clock but
/// little of its thread's CPU time was waiting for the machine (other processes had the cores), not doing work
/// of ours; the process's clock adds the software renderer's threads, whose fill work a busy machine only delays.
/// </summary>
public static class CpuClock
{
    const int ProcessCpuTimeId = 2;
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
    public static long Thread() => Read(ThreadCpuTimeId);

    /// <summary>Nanoseconds of CPU time of all this process's threads, or 0 where the clock cannot be read.</summary>
    public static long Process() => Read(ProcessCpuTimeId);

    static long Read(int clock) =>
        OperatingSystem.IsLinux() && ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
}
