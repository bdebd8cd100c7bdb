/*
 * Checks that SafeFile.Read returns the bytes of a regular file within the limit, and otherwise
 * null bytes with a kind and a reason. Each case makes its own entry on disk, reads it by path and
 * compares the result. xUnit builds a new instance for each case, so the folder starts empty and
 * Dispose removes it afterwards.
 */
using Ferrovane.Engine.Files;

namespace Ferrovane.Engine.Tests.Files;

/// <summary>Files from outside: only small regular files are read, on real files, links, folders and pipes.</summary>
public sealed class SafeFileTests : IDisposable
{
    private const int Limit = 1024;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-file-");

    public void Dispose() => folder.Delete(true);

    private string In(string name) => Path.Combine(folder.FullName, name);

    [Theory]
    [InlineData(0)]
    [InlineData(Limit)]
    public void A_regular_file_up_to_the_limit_is_read_whole(int size)
    {
        // The cast wraps after 255, so 1024 bytes repeat 0 to 255 four times; size 0 must come
        // back as an empty array, not null.
        var bytes = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(In("a.json"), bytes);
        var read = SafeFile.Read(In("a.json"), Limit);
        Assert.Equal(bytes, read.Bytes);
        Assert.Equal((FileKind.Regular, (string?)null), (read.Kind, read.Fault));
    }

    public static TheoryData<string, Action<string>, FileKind, string> Refusals => new()
    {
        { "link to a device", p => File.CreateSymbolicLink(p, "/dev/zero"), FileKind.Link, "is a link (to /dev/zero); links are not followed" },
        { "link to a file", p => { File.WriteAllText(p + ".real", "{}"); File.CreateSymbolicLink(p, p + ".real"); }, FileKind.Link, "is a link (to " },
        { "folder", p => Directory.CreateDirectory(p), FileKind.Directory, "is a directory, not a file" },
        { "missing", _ => { }, FileKind.Missing, "does not exist" },
        { "one byte too large", p => File.WriteAllBytes(p, new byte[Limit + 1]), FileKind.Regular, "is larger than 1 KiB" },
        { "a pipe, with no writer to wait for", p => MakeFifo(p), FileKind.Special, "is not a regular file (a FIFO, a device or a socket)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Anything_but_a_small_regular_file_is_refused_with_the_reason(string why, Action<string> make, FileKind kind, string reason)
    {
        var path = In("x.json");
        make(path);
        var read = SafeFile.Read(path, Limit);
        Assert.True(read.Bytes == null, why);
        Assert.Equal(kind, read.Kind);
        // Only the start is compared, because the text for a linked file goes on with a temporary
        // path that differs on each run.
        Assert.StartsWith(reason, read.Fault);
        Assert.False(read.Passing);
    }

    private static void MakeFifo(string path)
    {
        using var mk = System.Diagnostics.Process.Start("mkfifo", path);
        // The pipe must exist before the read; opening one that has no writer normally blocks, so
        // a read that tried it would hang here.
        mk.WaitForExit();
    }
}
