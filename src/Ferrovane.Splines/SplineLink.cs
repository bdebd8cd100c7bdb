namespace Ferrovane.Splines;

/// <summary>Where a follower goes on from an end of a spline: onto another spline, at its start or its end.</summary>
public sealed record SplineLink(Spline Target, bool EnterAtStart);
