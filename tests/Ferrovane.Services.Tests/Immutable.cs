using System.Diagnostics;

namespace Ferrovane.Services.Tests;

/// <summary>
/// chattr +i for the life of the object: the file cannot be opened for writing even by root, which is
/// how a read-only save (mode 0400 for a normal user) is shown when the tests run as root.
/// </summary>
public sealed class Immutable : IDisposable
{
    private readonly string path;

    public Immutable(string path)
    {
        this.path = path;
        Chattr("+i");
    }

    public void Dispose() => Chattr("-i");

    private void Chattr(string flag)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true }) ?? throw new InvalidOperationException("chattr");
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {flag} {path}: {error}");
        }
    }
}
