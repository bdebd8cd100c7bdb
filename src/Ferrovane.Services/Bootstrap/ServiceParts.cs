/*
 * Carries the services built by ServiceBootstrap.Assemble to the ServiceSession constructor, which
 * copies them into its properties and GameServices. It disposes nothing: the stack of owned parts
 * travels beside it.
 */
using Ferrovane.Engine.Services;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Push;
using Ferrovane.Services.Settings;

namespace Ferrovane.Services.Bootstrap;

/// <summary>The pieces gathered while starting, before they become a session.</summary>
internal sealed class ServiceParts
{
    public required string DataDir { get; init; }
    public required IPlatform Platform { get; init; }
    public required IDebugLog Log { get; init; }
    public required GameSettings Settings { get; init; }
    public required IPreferences Prefs { get; init; }
    public required JsonlAnalytics Analytics { get; init; }
    public required AdScreen Screen { get; init; }
    public required SimulatedMobileAds Ads { get; init; }
    public required SimulatedVideoNetwork VideoAds { get; init; }
    public required LocalPushService Push { get; init; }
    /// <summary>
    /// Still grows after assembly: Create appends a log file problem and puts a folder problem
    /// first.
    /// </summary>
    public required List<string> Messages { get; init; }
}
