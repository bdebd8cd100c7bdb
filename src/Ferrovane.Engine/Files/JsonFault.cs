namespace Ferrovane.Engine.Files;

/// <summary>Why bytes are not a JSON text the game reads, and where: "3:14: is not valid JSON: ...".</summary>
public sealed record JsonFault(TextPosition Where, string Path, string Message)
{
    public override string ToString() => Path.Length == 0 ? $"{Where}: {Message}" : $"{Where}: {Path}: {Message}";
}
