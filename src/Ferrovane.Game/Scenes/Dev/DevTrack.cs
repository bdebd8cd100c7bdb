/*
 * Hands everything DevTrackBuilder.Build makes to its caller in one object; the members are
 * required and init-only, so a track is complete once created and its references stay fixed.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Dev;

/// <summary>The objects of the development track, for tools and tests.</summary>
public sealed class DevTrack
{
    public required Spline Straight { get; init; }
    public required Spline Curve { get; init; }
    public required Spline Branch { get; init; }
    public required MDJunctionControl Junction { get; init; }
    public required Slider TurnSlider { get; init; }
    public required Slider SpeedSlider { get; init; }
    public required TrainRigResult Train { get; init; }
}
