using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>A place the player's train can be laid out at: its spline and the front end of its first car there.</summary>
public sealed record RoutePlace(Spline Spline, float Position);
