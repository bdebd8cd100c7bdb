namespace Ferrovane.Engine.Files;

/// <summary>A file's type, owner, permission bits and size.</summary>
public sealed record FileFacts(FileKind Kind, uint Owner, int Permissions, long Size);
