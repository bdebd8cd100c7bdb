using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>What the rewarded videos reach outside the controller.</summary>
public sealed record VideoServices(IVideoAdNetwork VideoAds, AdUnitSettings Settings, IPlatform Platform, IAnalytics Analytics, IDebugLog Log);
