namespace Ferrovane.Game.Replay;

/// <summary>A replay read from bytes: the file, or the fault that refused it (never both).</summary>
public sealed record ReplayRead(ReplayFile? File, string? Fault)
{
    public static ReplayRead Refused(string fault) => new(null, fault);
}
