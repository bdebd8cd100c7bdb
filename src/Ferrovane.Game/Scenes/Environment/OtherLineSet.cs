namespace Ferrovane.Game.Scenes.Environment;

/// <summary>The laid tracks of a route's other trains.</summary>
internal sealed record OtherLineSet(OtherLinePlan Plan, RouteSpline Parallel, RouteSpline[] Lines);
