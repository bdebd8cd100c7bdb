using System.Runtime.InteropServices;
using Ferrovane.Desktop.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

/// <summary>
/// A native method bound ahead costs its first caller nothing; one bound on its first call allocates there,
/// which in the window loop showed as a stray allocation in the frame where particles first came into view;
/// an entry point the library lacks is counted, not thrown.
/// </summary>
public sealed class NativeBindingTests
{
    [Fact]
    public void A_native_method_bound_ahead_allocates_nothing_on_its_first_call()
    {
        var unbound = FirstCallBytes(BoundOnFirstCall.GetPid);
        var (bound, missing) = NativeBinding.Bind(typeof(BoundAhead).GetMethod(nameof(BoundAhead.GetPid))!, typeof(BoundAhead).GetMethod(nameof(BoundAhead.Missing))!);
        var ahead = FirstCallBytes(BoundAhead.GetPid);
        Assert.True(unbound > 0, "the same call bound on its first call allocates (else this test could not see the fault)");
        Assert.Equal(0, ahead);
        Assert.Equal((1, 1), (bound, missing));
    }

    private static long FirstCallBytes(Func<int> call)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var pid = call();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(Environment.ProcessId, pid);
        return bytes;
    }

    private static class BoundAhead
    {
        [DllImport("libc", EntryPoint = "getpid")]
        public static extern int GetPid();

        [DllImport("libc", EntryPoint = "ferrovane_no_such_entry_point")]
        public static extern int Missing();
    }

    private static class BoundOnFirstCall
    {
        [DllImport("libc", EntryPoint = "getpid")]
        public static extern int GetPid();
    }
}
