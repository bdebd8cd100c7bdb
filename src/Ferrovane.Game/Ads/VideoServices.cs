using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>What the rewarded videos reach outside the controller.</summary>
public sealed record VideoServices(IVideoAdNetwork VideoAds, AdUnitSettings Settings, IPlatform Platform, IAnalytics Analytics, IDebugLog Log);
