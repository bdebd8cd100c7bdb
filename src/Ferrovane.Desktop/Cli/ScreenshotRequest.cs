namespace Ferrovane.Desktop.Cli;

/// <summary>What the screenshot verb renders: a scene after some frames, optionally at a quality or with a sample advert.</summary>
public sealed record ScreenshotRequest(int Scene, int Frames, string Out)
{
    /// <summary>Quality level 0..5 to draw at; null keeps what the game set.</summary>
    public int? Quality { get; init; }

    /// <summary>Texture limit 0..2 to draw with; null keeps what the game set.</summary>
    public int? TextureLimit { get; init; }

    /// <summary>Window size; null for 1280 x 720.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Development: "banners", "interstitial" or "video" puts a sample advert on screen.</summary>
    public string? AdSample { get; init; }
}
