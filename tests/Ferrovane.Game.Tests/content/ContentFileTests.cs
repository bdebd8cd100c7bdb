/*
 * Checks which paths ContentFile.Read accepts: it returns the text of a regular file, and
 * otherwise null with the reason in its out argument. Each test works in its own temporary folder,
 * which Dispose removes.
 */
using Ferrovane.Game.Content;

namespace Ferrovane.Game.Tests.Content;

/// <summary>Data files may come from outside the install: only regular files are read, and only so much.</summary>
public sealed class ContentFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-file-");

    public void Dispose() => folder.Delete(true);

    private string In(string name) => Path.Combine(folder.FullName, name);

    [Fact]
    public void A_regular_file_is_read_whole()
    {
        File.WriteAllText(In("a.json"), "{\"scene\": 4}");
        Assert.Equal("{\"scene\": 4}", ContentFile.Read(In("a.json"), out var fault));
        Assert.Equal("", fault);
    }

    /// <summary>
    /// Each row makes something at the given path, or nothing for "missing". The device link would
    /// never end if it were followed, and the large file is one byte over the limit.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Refusals => new()
    {
        { "link to a device", p => File.CreateSymbolicLink(p, "/dev/zero"), "is a link; only regular files are read" },
        { "link to a file", p => { File.WriteAllText(p + ".real", "{}"); File.CreateSymbolicLink(p, p + ".real"); }, "is a link; only regular files are read" },
        { "folder", p => Directory.CreateDirectory(p), "is a folder, not a file" },
        { "missing", _ => { }, "does not exist" },
        { "too large", p => File.WriteAllBytes(p, new byte[ContentRanges.MaxFileBytes + 1]), "is larger than 1024 KiB" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Anything_but_a_small_regular_file_is_refused_with_the_reason(string kind, Action<string> make, string expected)
    {
        var path = In("x.json");
        make(path);
        Assert.True(ContentFile.Read(path, out var fault) == null, kind);
        Assert.Equal(expected, fault);
    }

    [Fact]
    public void A_pipe_is_refused_without_waiting_for_a_writer()
    {
        // The test relies on mkfifo, so on other systems it returns early and passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var path = In("pipe.json");
        using (var mk = System.Diagnostics.Process.Start("mkfifo", path))
        {
            mk.WaitForExit();
        }
        // Opening a pipe for reading normally blocks until a writer appears, and none does here,
        // so the refusal has to come before such an open.
        Assert.Null(ContentFile.Read(path, out var fault));
        Assert.Equal("is not a regular file", fault);
    }
}
