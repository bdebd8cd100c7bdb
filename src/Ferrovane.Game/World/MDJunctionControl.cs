using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>
/// Sets the junction's switch every frame from the track flags and, inside a turn zone, from the turn
/// slider the player holds to one side.
/// </summary>
public sealed class MDJunctionControl : Component
{
    /// <summary>True: a train reaching this point follows the connected branch.</summary>
    public bool UseJunction;
    public Slider TurnSlider = null!;

    private const float Rest = 0.5f;

    public override void Start()
    {
        TurnSlider.Enabled = false;
        TurnSlider.Value = Rest;
        UseJunction = true;
    }

    public override void Update()
    {
        if (Manager.Instation || Manager.speedslow)
        {
            UseJunction = true;
        }
        if (Manager.OffJunction)
        {
            // One-shot: only the first junction point to run this frame switches off.
            UseJunction = false;
            Manager.OffJunction = false;
        }
        if (Manager.Rights)
        {
            Debug.Log("rights");
            TurnSlider.Enabled = true;
            Choose(TurnSlider.Value > Rest, TurnSlider.Value < Rest);
        }
        if (Manager.Lefts)
        {
            TurnSlider.Enabled = true;
            Choose(TurnSlider.Value < Rest, TurnSlider.Value > Rest);
        }
        if (!Manager.Rights && !Manager.Lefts)
        {
            TurnSlider.Enabled = false;
        }
    }

    /// <summary>At rest neither holds, so the switch keeps the player's last choice.</summary>
    private void Choose(bool take, bool leave)
    {
        if (take)
        {
            UseJunction = true;
        }
        else if (leave)
        {
            UseJunction = false;
        }
    }

    /// <summary>Release of the turn slider: back to the centre.</summary>
    public void TurnUp() => TurnSlider.Value = Rest;

    public void Toggle() => UseJunction = !UseJunction;

    public void TurnDown()
    {
    }
}
