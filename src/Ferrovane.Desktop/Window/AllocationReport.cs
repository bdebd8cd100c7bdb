using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Window;

/// <summary>A diagnostic for the log: what the window loop (game steps included) allocates per frame, every 1,800 frames.</summary>
internal sealed class AllocationReport
{
    private const int Frames = 1800;

    private readonly IDebugLog log;
    private long mark = GC.GetAllocatedBytesForCurrentThread();
    private int frames;

    public AllocationReport(IDebugLog log)
    {
        this.log = log;
    }

    /// <summary>Once a drawn frame, on the frame thread.</summary>
    public void Tick()
    {
        if (++frames % Frames != 0)
        {
            return;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - mark;
        log.Log($"window: {allocated / Frames} bytes allocated per frame over the last {Frames} frames");
        mark = GC.GetAllocatedBytesForCurrentThread();
    }
}
