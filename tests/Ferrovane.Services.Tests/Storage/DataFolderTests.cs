/*
 * Checks how DataFolder picks the data folder and creates it. Resolve takes its environment as a
 * lookup function, so the cases run without touching the real variables, while Prepare works on a
 * real temporary folder.
 */
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;

namespace Ferrovane.Services.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An explicit folder is used as given, while the other two get "ferrovane" appended. Empty
    /// counts as unset, and a relative XDG_DATA_HOME is passed over.
    /// </summary>
    [Theory]
    [InlineData("/srv/games/ferro", "/xdg", "/home/p", "/srv/games/ferro")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/ferrovane")]
    [InlineData("", "/xdg", "/home/p", "/xdg/ferrovane")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/ferrovane")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/ferrovane")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/ferrovane")]
    public void The_data_folder_is_the_explicit_one_else_xdg_data_home_else_the_home_share(string? explicitDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(explicitDir, n => env.GetValueOrDefault(n)));
    }

    [Fact]
    public void Prepare_creates_the_folder_owner_only_and_names_it_when_it_cannot()
    {
        using var temp = new TempFolder();
        var dir = Path.Combine(temp.Path, "a", "ferrovane");

        Assert.Equal(dir, DataFolder.Prepare(dir));
        Assert.Equal(OwnerOnly.FolderPermissions, File.GetUnixFileMode(dir));

        // The parent of this path is a plain file, so the folder cannot be created.
        var blocked = Path.Combine(temp.File("plain-file"), "ferrovane");
        File.WriteAllText(temp.File("plain-file"), "");
        var error = Assert.Throws<ServiceStartException>(() => DataFolder.Prepare(blocked));
        Assert.Contains(blocked, error.Message);
    }
}
