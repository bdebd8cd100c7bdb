using System.Runtime.InteropServices;

namespace Ferrovane.Desktop.Bench;

/// <summary>CPU time used by the calling thread (Linux clock_gettime), so waits on the driver or the display do not count.</summary>
internal static partial class ThreadCpu
{
    private const int ClockProcessCpuTime = 2;
    private const int ClockThreadCpuTime = 3;

    /// <summary>Seconds of CPU the calling thread has used; NaN where the clock cannot be read.</summary>
    public static double Seconds() => Read(ClockThreadCpuTime);

    /// <summary>
    /// Seconds of CPU the whole process has used, every thread: with the main thread's taken off, what the
    /// software renderer's raster threads spent filling, however long they waited for a processor.
    /// </summary>
    public static double ProcessSeconds() => Read(ClockProcessCpuTime);

    private static double Read(int clock)
    {
        try
        {
            return ClockGetTime(clock, out var ts) == 0 ? ts.Seconds + ts.Nanoseconds * 1e-9 : double.NaN;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
