namespace Ferrovane.Game.Content;

/// <summary>What loading a data file gave: the definition when it is sound, and every fault found.</summary>
public sealed record ContentResult<T>(T? Value, IReadOnlyList<string> Faults) where T : class
{
    public bool Ok => Value != null && Faults.Count == 0;
}
