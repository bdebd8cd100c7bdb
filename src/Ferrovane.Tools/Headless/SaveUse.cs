namespace Ferrovane.Tools.Headless;

/// <summary>What a headless run does with the save of the --data-dir folder.</summary>
public enum SaveUse
{
    /// <summary>Plays in the folder and keeps its progress there (monkey and simulate with --keep-progress).</summary>
    InFolder,

    /// <summary>Plays from a copy of the folder's save in a store of its own; the folder is only read.</summary>
    Copy,

    /// <summary>Plays in a fresh store of its own whatever the folder holds (check: the same result whatever the player has done; monkey: a made-up save of its own).</summary>
    None,
}
