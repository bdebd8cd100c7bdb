namespace Ferrovane.Engine.Services.Ads;

/// <summary>What an advert load asks the network for (targeting and test devices).</summary>
public sealed record AdRequest(
    IReadOnlyList<string> TestDevices,
    IReadOnlyList<string> Keywords,
    string Gender,
    DateOnly? Birthday,
    bool? ChildDirected,
    IReadOnlyDictionary<string, string> Extras)
{
    public static readonly AdRequest Empty = new(Array.Empty<string>(), Array.Empty<string>(), "", null, null, new Dictionary<string, string>());
}
