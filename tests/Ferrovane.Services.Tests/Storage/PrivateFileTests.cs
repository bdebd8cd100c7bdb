/*
 * Checks how PrivateFile replaces a file: by way of a temporary file in the same folder, renamed
 * over the target at the end. Each test prepares the target or something at the temporary name,
 * calls Write or WriteText, then inspects contents, modes or the folder listing. The temporary
 * name contains the process id, and the tests can predict it because the writer runs in their own
 * process.
 */
using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Tests.Storage;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ferrovane-private-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_file_readable_by_others_is_replaced_whole_by_an_owner_only_one_with_nothing_left_beside_it()
    {
        var path = Path.Combine(folder, "shot.png");
        File.WriteAllText(path, "old");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // A temporary file left readable by an earlier crash must not pass its mode on.
        var stale = Path.Combine(folder, $".shot.png.{Environment.ProcessId}.tmp");
        File.WriteAllText(stale, "stale");
        File.SetUnixFileMode(stale, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        PrivateFile.Write(path, "new picture"u8);
        Assert.Equal("new picture", File.ReadAllText(path));
        // Owner read and write alone (0600): neither the target's former 0644 nor the stale file's
        // 0604 may survive.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // GetFiles also lists names that start with a dot, so a leftover temporary file would show
        // up here.
        Assert.Equal(new[] { "shot.png" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_cannot_be_finished_leaves_the_old_file_as_it_was()
    {
        var path = Path.Combine(folder, "window.json");
        File.WriteAllText(path, "{\"Width\": 800}");
        // A folder standing where the temporary file must go makes the write fail before the rename.
        Directory.CreateDirectory(Path.Combine(folder, $".window.json.{Environment.ProcessId}.tmp"));
        // The exception's type is left open; what counts is that the failure reaches the caller
        // and the target is not touched first.
        Assert.ThrowsAny<Exception>(() => PrivateFile.WriteText(path, "{\"Width\": 1600}"));
        Assert.Equal("{\"Width\": 800}", File.ReadAllText(path));
    }

    [Fact]
    public void A_link_planted_at_the_temporary_name_is_not_written_through()
    {
        var path = Path.Combine(folder, "map.png");
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "someone else's file");
        File.CreateSymbolicLink(Path.Combine(folder, $".map.png.{Environment.ProcessId}.tmp"), victim);

        PrivateFile.Write(path, "picture"u8);

        Assert.Equal("picture", File.ReadAllText(path));
        Assert.Equal("someone else's file", File.ReadAllText(victim));
        // The link's own name must be gone too. Sorting is needed because the file system promises
        // no order.
        Assert.Equal(new[] { "map.png", "victim.txt" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
    }
}
