namespace Ferrovane.Services.Storage;

/// <summary>A file's type, owner, permission bits and size.</summary>
internal sealed record FileFacts(FileKind Kind, uint Owner, int Permissions, long Size);
