using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Tools.Dev;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// What the screenshot verb renders: a scene after some frames, or a mission set up as simulate sets it
/// up and driven by a policy for the frames; optionally at a quality or with a sample advert.
/// </summary>
public sealed record ScreenshotRequest(int Scene, int Frames, string Out)
{
    /// <summary>Mission number 1..40 to play before the picture; null renders <see cref="Scene"/> instead.</summary>
    public int? Mission { get; init; }

    /// <summary>Driving policy for the mission.</summary>
    public string Policy { get; init; } = "autopilot";

    /// <summary>Showroom position 0..4 of the train for the mission.</summary>
    public int Train { get; init; }

    /// <summary>Quality level 0..5 to draw at; null keeps what the game set.</summary>
    public int? Quality { get; init; }

    /// <summary>Texture limit 0..2 to draw with; null keeps what the game set.</summary>
    public int? TextureLimit { get; init; }

    /// <summary>Window size; null for 1280 x 720.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Development: "banners", "interstitial" or "video" puts a sample advert on screen.</summary>
    public string? AdSample { get; init; }

    /// <summary>Development: keys tapped one after another before the picture (F1 opens the help screen).</summary>
    public IReadOnlyList<Key> Keys { get; init; } = [];

    /// <summary>The simulate request the mission picture is played with.</summary>
    public SimulateRequest ToSimulate() => new() { Mission = Mission ?? 1, Policy = Policy, Train = Train, MaxFrames = Frames };
}
