using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.State;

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
