using System.Diagnostics;

namespace Ferrovane.Services.Tests;

/// <summary>
/// A tmpfs of a few hundred kilobytes mounted for one test, so that "disk full" is the real ENOSPC of a
/// real file system. Fill takes every free byte; Free gives it back.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    public SmallDisk(int kilobytes = 512)
    {
        Path = Directory.CreateTempSubdirectory("ferrovane-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0700", "tmpfs", Path);
        Folder = System.IO.Path.Combine(Path, "data");
        Directory.CreateDirectory(Folder);
        filler = System.IO.Path.Combine(Path, "filler");
    }

    public string Path { get; }

    /// <summary>The data folder on the small disk.</summary>
    public string Folder { get; }

    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // ENOSPC: the disk is full, which is the point.
        }
    }

    public void Free() => File.Delete(filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true }) ?? throw new InvalidOperationException(program);
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {error}");
        }
    }
}
