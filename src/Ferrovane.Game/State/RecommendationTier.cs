namespace Ferrovane.Game.State;

/// <summary>Which stronger train mission selection recommends before a mission (None: no panel).</summary>
public enum RecommendationTier
{
    None,
    A,
    B,
    C,
    D,
}
