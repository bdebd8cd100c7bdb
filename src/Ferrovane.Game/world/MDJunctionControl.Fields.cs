using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Junction switch metadata on a control point of the track spline.</summary>
public sealed partial class MDJunctionControl : Component
{
    /// <summary>True: a train reaching this point follows the connected branch.</summary>
    public bool UseJunction;
    public Slider TurnSlider = null!;
}
