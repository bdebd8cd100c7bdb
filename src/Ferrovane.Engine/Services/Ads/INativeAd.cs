using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Services.Ads;

/// <summary>A delivered native advert: texts and pictures the game lays into its own panel.</summary>
public interface INativeAd
{
    string? Headline { get; }
    string? Body { get; }
    string CallToAction { get; }
    IReadOnlyList<string> Images { get; }
    string Icon { get; }
    string AdChoicesLogo { get; }
    void RegisterIconArea(GameObject area);
    void RegisterAdChoicesArea(GameObject area);
    void RegisterCallToActionArea(GameObject area);
    void Destroy();
}
