using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Services.Storage;

namespace Ferrovane.Tools;

/// <summary>
/// Installs the mission packs of a run: the --content folder, then packs/ in the data folder. A broken pack
/// is named with every fault on the error stream; the built-in missions and the sound packs stay playable.
/// A headless verb runs in a fresh data folder unless --data-dir is given, so only then does it read packs/
/// there: a check or a simulation does not change with what the player has installed.
/// </summary>
public static class PackInstall
{
    public const string FolderName = "packs";

    public static IReadOnlyList<string> Folders(AppOptions options, bool window)
    {
        var folders = new List<string>();
        if (options.Content is string content)
        {
            folders.Add(content);
        }
        if (window || options.DataDir != null)
        {
            folders.Add(Path.Combine(DataFolder.Resolve(options.DataDir), FolderName));
        }
        return folders;
    }

    /// <summary>Installs the packs; false (with a message) when --content names no folder.</summary>
    public static bool Run(AppOptions options, bool window, TextWriter errors)
    {
        if (options.Content is string content && !Directory.Exists(content))
        {
            errors.WriteLine($"--content: {content} is not a folder");
            return false;
        }
        var packs = PackLoader.Load(Folders(options, window));
        PackMissions.Install(packs);
        foreach (var fault in packs.SelectMany(p => p.Faults))
        {
            errors.WriteLine($"pack not loaded: {fault}");
        }
        return true;
    }
}
