using System.Reflection;
using System.Runtime.InteropServices;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Binds native methods ahead of their first call. The runtime binds a native method on its first call,
/// and that call allocates the library's name to look it up: a method first called in play (the
/// particles' billboards, when the first snow or dust comes into view) put 40 B into that frame.
/// </summary>
internal static class NativeBinding
{
    /// <summary>Binds the methods; returns how many were bound and how many the library lacks.</summary>
    public static (int Bound, int Missing) Bind(params MethodInfo[] methods)
    {
        int bound = 0, missing = 0;
        foreach (var method in methods)
        {
            try
            {
                Marshal.Prelink(method);
                bound++;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                missing++;
            }
        }
        return (bound, missing);
    }
}
