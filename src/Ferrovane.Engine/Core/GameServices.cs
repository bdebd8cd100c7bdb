using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.Services.Push;

namespace Ferrovane.Engine.Core;

/// <summary>The outside services a game component may call. Filled by the desktop host or by tests.</summary>
public sealed class GameServices
{
    public required IPreferences Prefs { get; init; }
    public required IPlatform Platform { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IDebugLog Log { get; init; }
    public required IGameSettings Settings { get; init; }
    public required IMobileAds Ads { get; init; }
    public required IVideoAdNetwork VideoAds { get; init; }
    public required IPushService Push { get; init; }
}
