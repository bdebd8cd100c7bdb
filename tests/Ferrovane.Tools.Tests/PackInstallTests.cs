/*
 * Checks which folders packs are read from, and that a pack placed in a data folder can be played.
 * PackInstall.Folders is asked directly for the list, while the last test goes through the
 * simulate verb and so leaves packs in the static PackMissions. Dispose clears those along with
 * the temporary data folder.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Services.Storage;
using Ferrovane.Tools.Tests.Cli;

namespace Ferrovane.Tools.Tests;

public sealed class PackInstallTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("ferrovane-data-");

    public void Dispose()
    {
        PackMissions.Install(Array.Empty<PackFile>());
        data.Delete(true);
    }

    [Theory]
    [InlineData("/packs/a", null, false, new[] { "/packs/a" })]
    [InlineData(null, null, false, new string[0])]
    [InlineData(null, "/save", false, new[] { "/save/packs" })]
    [InlineData("/packs/a", "/save", true, new[] { "/packs/a", "/save/packs" })]
    public void Headless_verbs_read_packs_from_the_data_folder_only_when_it_is_given(string? content, string? dataDir, bool window, string[] expected)
    {
        var options = new AppOptions { Content = content, DataDir = dataDir };
        // The order counts too: the --content folder comes before the data folder's packs.
        Assert.Equal(expected, PackInstall.Folders(options, window));
    }

    [Fact]
    public void The_window_reads_the_players_own_packs_folder()
    {
        // With no data folder given, the window falls back on the default one, where a headless
        // verb would read nothing.
        Assert.Equal(Path.Combine(DataFolder.Resolve(null), "packs"), Assert.Single(PackInstall.Folders(new AppOptions(), window: true)));
    }

    [Fact]
    public void A_pack_in_the_data_folder_given_is_played_as_41()
    {
        // The verb gets no --content here, so the pack can only be found through the packs folder
        // under --data-dir.
        var packs = Directory.CreateDirectory(Path.Combine(data.FullName, "packs"));
        File.Copy(Path.Combine(ContentLibrary.Locate()!, "snow.json"), Path.Combine(packs.FullName, "frost.json"));
        var (code, output, error) = CommandLineTests.Run("simulate", "--data-dir", data.FullName, "--mission", "41", "--max-frames", "30");
        Assert.True(code == 0, error);
        Assert.StartsWith("mission 41, train 0, autopilot: running", output);
    }
}
