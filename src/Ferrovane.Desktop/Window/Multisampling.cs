using Ferrovane.Game.Menus;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// How many samples per pixel the window opens with: the player's choice when there is one; otherwise off
/// on a software renderer, where multisampling costs 5 to 9 ms a frame even in an empty window, and
/// 4x once a hardware renderer has been seen (the renderer is known only once a window is open, so the
/// previous start's is used). raylib's window asks for 4 samples or none.
/// </summary>
public static class Multisampling
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    public static int Samples(int choice, bool? softwareLastSeen) =>
        EdgeSmoothing.Samples(choice) ?? (softwareLastSeen == false ? 4 : 0);

    /// <summary>Whether a GL renderer string names a renderer that runs on the processor.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }
}
