using System.CommandLine;
using Ferrovane.Services.Storage;
using Ferrovane.Tools;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// The options a verb shares with others: each verb has its own set, holding only what it uses, with the
/// data folder described as that verb uses it (the window's default folder, or a fresh temporary one).
/// </summary>
public sealed class GlobalOptions
{
    /// <summary>What the window's --data-dir defaults to.</summary>
    public const string GameFolderDefault = "default: $XDG_DATA_HOME/ferrovane, else ~/.local/share/ferrovane";

    /// <summary>What a headless verb's --data-dir defaults to.</summary>
    public const string FreshFolderDefault = "default: a fresh temporary folder, removed afterwards";

    private readonly FolderUse use;

    /// <param name="dataDir">The --data-dir description, saying what the verb does with the folder and its default.</param>
    /// <param name="use">Whether the verb's services run in the folder (they lock it themselves) or only read it.</param>
    /// <param name="packs">The verb plays or reads missions, so --content means something to it.</param>
    /// <param name="placeholder">The verb can draw scene 0, so --placeholder means something to it.</param>
    /// <param name="hideDataDir">The folder is for the program's own use (bench probes), not for the player.</param>
    /// <param name="logs">The verb starts the game's services, whose log --verbose shows.</param>
    public GlobalOptions(string dataDir, FolderUse use, bool packs = true, bool placeholder = false, bool hideDataDir = false, bool logs = true)
    {
        this.use = use;
        Verbose = logs ? new Option<bool>("--verbose") { Description = "Print every log line to the console, not only errors" } : null;
        DataDir = new Option<string?>("--data-dir") { Description = dataDir, Hidden = hideDataDir };
        Content = packs ? new Option<string?>("--content") { Description = "Folder of mission packs (environment files in the shipped format); their missions are numbered from 41" } : null;
        Placeholder = placeholder ? new Option<bool>("--placeholder") { Description = "Development: scene 0 is the render check scene (a lit box and a Spin button)" } : null;
    }

    public Option<string?> DataDir { get; }

    public Option<string?>? Content { get; }

    public Option<bool>? Verbose { get; }

    public Option<bool>? Placeholder { get; }

    public void AddTo(Command command)
    {
        command.Options.Add(DataDir);
        if (Content != null)
        {
            command.Options.Add(Content);
        }
        if (Verbose != null)
        {
            command.Options.Add(Verbose);
        }
        if (Placeholder != null)
        {
            command.Options.Add(Placeholder);
        }
    }

    /// <summary>
    /// Runs a verb with the shared options of a parse. Words the parser did not know pass on as setting
    /// overrides; any other unknown word, or a --data-dir that is not a folder, stops the program with a
    /// message (exit code 2). A verb that only reads the data folder holds its lock while it runs, so it
    /// never reads a folder another copy is using (exit code 3).
    /// </summary>
    /// <param name="settings">Setting overrides the verb took from among its own arguments (check's paths).</param>
    public int Run(ParseResult result, Func<AppOptions, int> verb, FolderUse? folderUse = null, IReadOnlyList<string>? settings = null)
    {
        var verbName = result.CommandResult.Command is RootCommand ? "ferrovane" : result.CommandResult.Command.Name;
        var passedOn = settings == null ? result.UnmatchedTokens : [.. result.UnmatchedTokens, .. settings];
        if (WordsFault(passedOn) is { } words)
        {
            return CommandLineApp.Refuse($"{verbName}: {words}");
        }
        var options = Read(result, passedOn);
        if (options.DataDir is { } dir && FolderProblem(dir) is { } problem)
        {
            return CommandLineApp.Refuse($"{verbName}: --data-dir: {problem}");
        }
        var window = result.CommandResult.Command is RootCommand;
        return StartGuard.Run(() =>
        {
            using var held = (folderUse ?? use) == FolderUse.Reads && options.DataDir != null && Directory.Exists(options.DataDir)
                ? LockToRead(DataFolder.Resolve(options.DataDir))
                : null;
            return PackInstall.Run(options, window, Console.Error) ? verb(options) : CommandLineApp.UsageError;
        });
    }

    // The words the parser passed on must all be setting overrides, each with its value.
    private static string? WordsFault(IReadOnlyList<string> words)
    {
        var unknown = SettingTokens.Unknown(words);
        if (unknown.Count > 0)
        {
            return $"unknown option or word: {string.Join(' ', unknown)} (see --help)";
        }
        var missing = SettingTokens.MissingValue(words);
        return missing.Count > 0 ? $"{string.Join(", ", missing)}: the setting was given no value (write {missing[0]}=VALUE)" : null;
    }

    private AppOptions Read(ParseResult result, IReadOnlyList<string> passedOn) => new()
    {
        DataDir = result.GetValue(DataDir),
        Content = Content == null ? null : result.GetValue(Content),
        Verbose = Verbose != null && result.GetValue(Verbose),
        Placeholder = Placeholder != null && result.GetValue(Placeholder),
        SettingArgs = passedOn.ToArray(),
    };

    // Packs from a folder others can write into could be anyone's: refused (exit 1) before the lock file is made there.
    private static InstanceLock LockToRead(string dir)
    {
        DataFolder.Secure(dir, gameFolder: false);
        return InstanceLock.Take(dir);
    }

    // A folder, or nothing yet (the game makes it); anything else there is named.
    private static string? FolderProblem(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir))
        {
            return "no folder given";
        }
        if (File.Exists(dir))
        {
            return $"{dir} is a file, not a folder";
        }
        return null;
    }
}
