using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>The standard ad request every banner, interstitial and rewarded-video load carries.</summary>
public static class StandardAdRequest
{
    private static readonly string[] TestDevices = ["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"];
    private static readonly string[] Keywords = ["game"];

    /// <summary>Built anew for every load, as a network may keep the request it is given.</summary>
    public static AdRequest CreateAdRequest() => new(
        TestDevices,
        Keywords,
        "male",
        new DateOnly(1985, 1, 1),
        false,
        new Dictionary<string, string> { ["color_bg"] = "9B30FF" });
}
