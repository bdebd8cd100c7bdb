namespace Ferrovane.Services.Tests;

/// <summary>A fresh owner-only folder under the system temp folder (as the game makes its own), removed afterwards (permissions restored first).</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ferrovane-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            foreach (var entry in new DirectoryInfo(Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
            {
                // A link is removed as a link; setting its mode would follow it (to nothing, for a dangling one).
                if (entry.LinkTarget == null)
                {
                    entry.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
                }
            }
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left behind in temp; never worth failing a test over.
        }
    }
}
