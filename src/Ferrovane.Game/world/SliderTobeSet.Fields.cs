using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>Springs the turn slider back to its centre.</summary>
public sealed partial class SliderTobeSet : Component
{
    public Slider TurnSlider = null!;
}
