namespace Ferrovane.Game.Scenes;

/// <summary>The buttons that open replays; the window gives them their handlers (watching needs a window).</summary>
public static class ReplayNames
{
    /// <summary>On the main menu: the Replays screen.</summary>
    public const string ReplaysButton = "ReplaysButton";

    /// <summary>On the complete and fail panels: the run just driven, watched again.</summary>
    public const string CompleteWatchAgain = "CompleteWatchAgainButton";
    public const string FailWatchAgain = "FailWatchAgainButton";

    /// <summary>Where "Watch again" sits on both panels: under the run's plot.</summary>
    public static readonly Ferrovane.Engine.UI.RectF WatchAgainRect = new(900, 580, 360, 46);
}
