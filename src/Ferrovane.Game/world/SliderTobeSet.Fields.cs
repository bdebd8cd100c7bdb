using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Springs the turn slider back to its centre.</summary>
public sealed partial class SliderTobeSet : Component
{
    public Slider TurnSlider = null!;
}
