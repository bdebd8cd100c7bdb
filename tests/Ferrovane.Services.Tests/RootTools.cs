/*
 * Finds out whether this machine can mount a tmpfs and set the immutable flag by doing both in a
 * throwaway folder. Available keeps the answer from type initialization on, so the probe runs at
 * most once per test run, and RootTheoryAttribute turns a false into a skip.
 */
using System.Diagnostics;

namespace Ferrovane.Services.Tests;

/// <summary>Whether this machine lets the tests mount a small tmpfs and mark a file immutable (root, not in a locked-down sandbox).</summary>
public static class RootTools
{
    public static readonly bool Available = !Permissions.Enforced && Probe();

    private static bool Probe()
    {
        var dir = Directory.CreateTempSubdirectory("ferrovane-root-probe-").FullName;
        var file = Path.Combine(dir, "probe");
        var mountPoint = Directory.CreateDirectory(Path.Combine(dir, "m")).FullName;
        File.WriteAllText(file, "x");
        try
        {
            var mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", mountPoint);
            if (mounted)
            {
                Run("umount", mountPoint);
            }
            // The flag must come off again, because an immutable file would make the recursive
            // delete below fail.
            var immutable = Run("chattr", "+i", file) && Run("chattr", "-i", file);
            return mounted && immutable;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (process == null)
            {
                return false;
            }
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program is not found or may not be executed,
            // which counts as a missing tool.
            return false;
        }
    }
}
