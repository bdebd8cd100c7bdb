/*
 * Runs map and screenshot through the command line with --out aimed at a temporary folder and
 * checks what is on disk afterwards. The refusal theory puts one obstacle at the output name,
 * notes the folder's entries, runs the verb and compares them again along with a bystander file.
 * The replacement test starts from an ordinary file and expects a PNG in its place. The folder
 * belongs to one test instance and goes with Dispose, so map.png can be reused by each case.
 */
using System.Diagnostics;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools.Tests.Cli;

/// <summary>map and screenshot --out replace a regular file whole and refuse anything else standing at the name.</summary>
public sealed class OutFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-out-file-");

    public void Dispose() => folder.Delete(true);

    private string At(string name) => Path.Combine(folder.FullName, name);

    /// <summary>
    /// Each row holds the verb with its options, the obstacle to build and the start of the reason.
    /// The link reason stops after "(to " because the target's path changes with each run.
    /// </summary>
    public static TheoryData<string, string, string> NotAFile => new()
    {
        { "map --mission 3", "fifo", "is not a regular file (a FIFO, a device or a socket)" },
        { "map --mission 3", "link", "is a link (to " },
        { "map --mission 3", "folder", "is a directory, not a file" },
        { "screenshot --scene 1", "fifo", "is not a regular file (a FIFO, a device or a socket)" },
        { "screenshot --scene 1", "link", "is a link (to " },
        { "screenshot --scene 1", "folder", "is a directory, not a file" },
    };

    // A FIFO would hang the write, a link would carry it elsewhere, a folder cannot take it (the test host fails on any window).
    [Theory]
    [MemberData(nameof(NotAFile))]
    public void An_out_that_is_not_a_regular_file_is_refused_and_nothing_is_written(string verb, string kind, string named)
    {
        var path = At("map.png");
        var victim = At("victim.txt");
        File.WriteAllText(victim, "someone else's file");
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // The FIFO has to exist before the folder is listed, or it would look like
                    // something the verb had added.
                    mkfifo.WaitForExit();
                }
                break;
            case "link":
                // The link points at the bystander, so a write that followed it would change the
                // text checked at the end.
                File.CreateSymbolicLink(path, victim);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
        // Taken after the obstacle is made and sorted, because directory listings promise no
        // order; a leftover temporary file would show as an extra name.
        var entries = folder.GetFileSystemInfos().Select(e => e.Name).Order().ToArray();

        var (code, output, error) = CommandLineTests.Run([.. verb.Split(' '), "--out", path]);

        Assert.Equal(CommandLineApp.UsageError, code);
        Assert.StartsWith($"{verb.Split(' ')[0]}: --out: {path} {named}", error);
        Assert.Equal("", output);
        Assert.Equal("someone else's file", File.ReadAllText(victim));
        Assert.Equal(entries, folder.GetFileSystemInfos().Select(e => e.Name).Order().ToArray());
    }

    [Fact]
    public void An_existing_picture_is_replaced_whole_with_nothing_left_beside_it()
    {
        var path = At("map.png");
        File.WriteAllText(path, "an old picture");

        var (code, output, error) = CommandLineTests.Run("map", "--mission", "3", "--out", path);

        Assert.True(code == 0, error);
        Assert.Contains($"drawn to {path}", output);
        // The four bytes that open a PNG show that the old text is gone from the start of the
        // file.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(path)[..4]);
        Assert.Equal(["map.png"], folder.GetFiles().Select(f => f.Name));
    }
}
