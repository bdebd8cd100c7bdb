/*
 * Supplies default texts and image names that a test can override in an object initializer, and
 * keeps what the game hands back: the areas it registers and how often it destroys the advert.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A native advert with the texts and pictures a test chooses; it records its registered areas.</summary>
public sealed class ScriptedNativeAd : INativeAd
{
    public string? Headline { get; init; } = "Headline";
    public string? Body { get; init; } = "Body";
    public string CallToAction { get; init; } = "Install";
    public IReadOnlyList<string> Images { get; init; } = ["native/main"];
    public string Icon { get; init; } = "native/icon";
    public string AdChoicesLogo { get; init; } = "native/adchoices";

    /// <summary>
    /// Null until registered, and a later registration replaces the earlier one.
    /// </summary>
    public GameObject? IconArea { get; private set; }
    public GameObject? AdChoicesArea { get; private set; }
    public GameObject? CallToActionArea { get; private set; }
    /// <summary>
    /// A count instead of a flag, so a test can tell one Destroy from a repeated one.
    /// </summary>
    public int Destroys { get; private set; }

    public void RegisterIconArea(GameObject area) => IconArea = area;

    public void RegisterAdChoicesArea(GameObject area) => AdChoicesArea = area;

    public void RegisterCallToActionArea(GameObject area) => CallToActionArea = area;

    public void Destroy() => Destroys++;
}
