using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>Springs the turn slider back to its centre at scene start and when it is let go.</summary>
public sealed class SliderTobeSet : Component
{
    public Slider TurnSlider = null!;

    private const float Rest = 0.5f;

    public override void Start() => TurnSlider.Value = Rest;

    public void OnUp() => TurnSlider.Value = Rest;

    public void OnDown()
    {
    }
}
