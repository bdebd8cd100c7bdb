using System.Runtime;
using System.Runtime.InteropServices;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Gives back what building a scene left behind, once, in the frame after the scene's first: the scene's
/// build data (its static meshes' arrays are let go once they are on the GPU) and what is left of the scene
/// before it go in one full collection, and the native heap hands its freed pages back to the system (the
/// CPU copies of uploaded meshes, the previous scene's buffers). Without it those stay resident until the
/// collector happens to come by, and the game's peak memory is the sum of both scenes.
/// </summary>
internal sealed partial class SceneSettle
{
    private static bool trimWorks = OperatingSystem.IsLinux();
    private bool due;

    /// <summary>Times the settle has run (once per scene).</summary>
    public int Runs { get; private set; }

    /// <summary>
    /// Called as each frame's drawing starts, told whether the scene is new in this frame (its first frame is
    /// then drawn at once, and the settle waits for the next).
    /// </summary>
    public void AtFrame(bool newScene)
    {
        if (newScene)
        {
            due = true;
            return;
        }
        if (!due)
        {
            return;
        }
        due = false;
        Runs++;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>glibc keeps freed pages mapped until asked; elsewhere there is nothing to ask.</summary>
    private static void TrimNativeHeap()
    {
        if (!trimWorks)
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimWorks = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
