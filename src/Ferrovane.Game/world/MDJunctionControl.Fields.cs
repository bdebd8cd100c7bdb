using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>Junction switch metadata on a control point of the track spline.</summary>
public sealed partial class MDJunctionControl : Component
{
    /// <summary>True: a train reaching this point follows the connected branch.</summary>
    public bool UseJunction;
    public Slider TurnSlider = null!;
}
