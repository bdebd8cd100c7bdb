namespace Ferrovane.Engine.Files;

/// <summary>A file is not one the game will touch; the message names the path and why.</summary>
public sealed class UnsafeFileException(FileKind kind, string path, string reason) : IOException($"{path} {reason}")
{
    public FileKind Kind { get; } = kind;

    /// <summary>Why, without the path: "is a directory, not a file".</summary>
    public string Reason { get; } = reason;
}
