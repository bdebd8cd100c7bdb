namespace Ferrovane.Game.Replay;

/// <summary>The question the game asks an advert network whose answer the logic depends on.</summary>
public enum AdQuestion
{
    /// <summary>Is the first network's rewarded video loaded?</summary>
    VideoLoaded = 0,

    /// <summary>Is the second network's default placement ready?</summary>
    NetworkReady = 1,

    /// <summary>Is a named placement of the second network ready?</summary>
    PlacementReady = 2,
}

/// <summary>
/// From the <see cref="Nth"/> time the question was asked in logic frame <see cref="Frame"/> (counting from 0) on,
/// its answer was <see cref="Answer"/>; kept only where it changed. Keyed by frame rather than by a running
/// count, so a question asked once more elsewhere (an advert controller started anew) shifts nothing.
/// </summary>
public readonly record struct AdAnswer(AdQuestion Question, int Frame, int Nth, bool Answer);
