/*
 * Runs the check verb through CommandLineTests.Run on a folder without mission files. The folder
 * must be named in a fault of its own, which gives exit code 1 although no file was counted.
 */
using Ferrovane.Tools.Tests.Cli;

namespace Ferrovane.Tools.Tests.Check;

/// <summary>A folder to check that holds no mission file is a fault, not a clean check of nothing.</summary>
public sealed class CheckTargetsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-check-empty-");

    public void Dispose() => folder.Delete(true);

    [Theory]
    [InlineData("")]
    [InlineData("environment.schema.json notes.txt")]
    public void A_folder_with_no_mission_files_is_named_and_the_check_fails(string present)
    {
        foreach (var name in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The content is valid JSON, so the total of 0 files shows that these files were
            // passed over, not read and found broken.
            File.WriteAllText(Path.Combine(folder.FullName, name), "{}");
        }

        var (code, output, _) = CommandLineTests.Run("check", folder.FullName);

        Assert.Equal(1, code);
        Assert.Equal([$"no mission files in {folder.FullName}", "0 files, 0 missions, 1 faults"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
