using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>A native advert filled from a house ad; image names are picture names the window may draw as it likes.</summary>
public sealed class HouseNativeAd(string headline, string body, string callToAction, IReadOnlyList<string> images, string icon, string adChoicesLogo) : INativeAd
{
    public string? Headline { get; } = headline;
    public string? Body { get; } = body;
    public string CallToAction { get; } = callToAction;
    public IReadOnlyList<string> Images { get; } = images;
    public string Icon { get; } = icon;
    public string AdChoicesLogo { get; } = adChoicesLogo;

    public GameObject? IconArea { get; private set; }
    public GameObject? AdChoicesArea { get; private set; }
    public GameObject? CallToActionArea { get; private set; }
    public bool Destroyed { get; private set; }

    // The areas are only remembered (a real network would watch them for clicks); scene objects are never touched.
    public void RegisterIconArea(GameObject area) => IconArea = area;

    public void RegisterAdChoicesArea(GameObject area) => AdChoicesArea = area;

    public void RegisterCallToActionArea(GameObject area) => CallToActionArea = area;

    public void Destroy() => Destroyed = true;
}
