namespace Ferrovane.Tools.Cli;

/// <summary>What a verb does with the --data-dir folder.</summary>
public enum FolderUse
{
    /// <summary>The verb's services run in the folder (the game, a screenshot, monkey, simulate --keep-progress) and lock it as they start.</summary>
    Session,

    /// <summary>The verb plays in a store of its own and only reads the folder (its packs, its save), holding the folder's lock meanwhile.</summary>
    Reads,
}
