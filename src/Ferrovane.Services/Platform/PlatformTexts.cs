namespace Ferrovane.Services.Platform;

/// <summary>What every platform says to the player in the same words, with a window or without.</summary>
public static class PlatformTexts
{
    public const string ShareToast = "Link copied to the clipboard";
}
