using System.Runtime.InteropServices;

namespace Ferrovane.Desktop.Bench;

/// <summary>CPU time used by the calling thread (Linux clock_gettime), so waits on the driver or the display do not count.</summary>
internal static partial class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    /// <summary>Seconds of CPU the calling thread has used; NaN where the clock cannot be read.</summary>
    public static double Seconds()
    {
        try
        {
            return ClockGetTime(ClockThreadCpuTime, out var ts) == 0 ? ts.Seconds + ts.Nanoseconds * 1e-9 : double.NaN;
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
