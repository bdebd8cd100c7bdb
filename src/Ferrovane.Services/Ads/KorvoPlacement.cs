namespace Ferrovane.Services.Ads;

/// <summary>One placement of the second network: empty, loading, ready or playing.</summary>
internal sealed class KorvoPlacement(string id)
{
    public string Id { get; } = id;
    public KorvoPlacementState State { get; set; } = KorvoPlacementState.Empty;
    public int Generation { get; set; }
}
