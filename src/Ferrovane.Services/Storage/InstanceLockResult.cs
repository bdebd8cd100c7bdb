namespace Ferrovane.Services.Storage;

/// <summary>Either the held lock, or the reason it could not be taken.</summary>
public sealed record InstanceLockResult(InstanceLock? Lock, string? Refusal, bool HeldByAnotherCopy = false)
{
    public bool Acquired => Lock != null;
}
