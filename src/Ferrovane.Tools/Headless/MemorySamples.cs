namespace Ferrovane.Tools.Headless;

/// <summary>
/// Resident and live managed memory, taken after a full collection so that garbage not yet collected does
/// not read as growth: flat figures over a long run mean nothing is kept that should have gone.
/// </summary>
internal sealed class MemorySamples
{
    private const long Mb = 1024 * 1024;
    private readonly List<long> resident = new();
    private readonly List<long> heap = new();

    public IReadOnlyList<long> Resident => resident;

    public IReadOnlyList<long> Heap => heap;

    public void Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        heap.Add(GC.GetTotalMemory(forceFullCollection: false) / Mb);
        resident.Add(Environment.WorkingSet / Mb);
    }
}
