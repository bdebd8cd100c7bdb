using System.Collections.ObjectModel;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>The standard ad request every banner, interstitial and rewarded-video load carries.</summary>
public static class StandardAdRequest
{
    private static readonly ReadOnlyCollection<string> TestDevices = Array.AsReadOnly(["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"]);
    private static readonly ReadOnlyCollection<string> Keywords = Array.AsReadOnly(["game"]);

    /// <summary>
    /// One request for every load: nothing in it can be changed (its lists and extras are read-only views),
    /// so a network that keeps it holds the same values as one given a copy, and a load allocates no request.
    /// </summary>
    public static AdRequest Shared { get; } = new(
        TestDevices,
        Keywords,
        "male",
        new DateOnly(1985, 1, 1),
        false,
        new ReadOnlyDictionary<string, string>(new Dictionary<string, string> { ["color_bg"] = "9B30FF" }));
}
