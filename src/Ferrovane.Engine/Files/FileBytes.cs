namespace Ferrovane.Engine.Files;

/// <summary>
/// What reading a file from outside gave: its bytes, or what was there instead and why it was not read.
/// A passing fault (no permission now, an I/O error) may clear by itself; the others stay until the file changes.
/// </summary>
public sealed record FileBytes(byte[]? Bytes, FileKind Kind, string? Fault, bool Passing = false)
{
    public bool Ok => Bytes != null;

    public static FileBytes Refused(FileKind kind, string fault) => new(null, kind, fault);
}
