using Ferrovane.Services.Ads;

namespace Ferrovane.Services.Tests.Ads;

/// <summary>The banners on an ad screen as a reader of its own copies them.</summary>
internal static class AdScreenReading
{
    public static List<BannerOnScreen> Banners(this AdScreen screen)
    {
        var shown = new List<BannerOnScreen>();
        screen.CopyBanners(shown);
        return shown;
    }
}
