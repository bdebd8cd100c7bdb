using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>A banner the window must draw: its unit, size and position, and the house-ad caption it carries (a value, so putting it up allocates nothing).</summary>
public readonly record struct BannerOnScreen(int Id, string Network, string UnitId, AdSize Size, AdPosition Position, string Caption);
