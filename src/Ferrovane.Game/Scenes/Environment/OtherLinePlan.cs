namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Where a route's other trains run: the parallel track and the eight other lines, in route distance.</summary>
internal sealed record OtherLinePlan(float AiFrom, float AiTo, float AiLateral, bool HasAi, float PoleFrom, float PoleTo, bool HasPole);
