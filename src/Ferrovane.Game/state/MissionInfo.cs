namespace Ferrovane.Game;

/// <summary>Where mission N is played and the names it goes by.</summary>
public sealed record MissionInfo(
    int Number,
    int SceneIndex,
    int SlotFlag,
    string CompletionKey,
    string SelectionEvent,
    string CompletionEvent,
    string FailureEvent,
    RecommendationTier Tier);
