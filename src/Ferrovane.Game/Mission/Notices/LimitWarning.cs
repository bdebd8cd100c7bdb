using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Mission.Notices;

/// <summary>
/// Warns of a speed limit before the train reaches it too fast and while it is over it: the speed
/// flashes, and so does the limit's sign on the route strip, and a notice says to slow down ahead of it.
/// </summary>
public sealed class LimitWarning : Component
{
    /// <summary>Published speed above which a limit zone costs health (a display speed above 150).</summary>
    public const float OverSpeed = 15f;

    /// <summary>How far ahead of a limit a train that is too fast is warned, in metres.</summary>
    public const float WarnRange = 300f;

    /// <summary>One flash, on and off, in seconds of game time.</summary>
    public const float FlashPeriod = 0.5f;

    private const int LimitSlot = 1;
    private float phase;
    private Rgba signName;
    private Rgba signMark;

    /// <summary>The route strip whose limit sign flashes; null when the strip is switched off.</summary>
    public RouteStrip? Strip;
    public Label SpeedText = null!;

    /// <summary>The "slow down" notice shown while approaching a limit too fast.</summary>
    public GameObject AheadNotice = null!;

    public LimitWarningState State { get; private set; }

    /// <summary>True during the lit half of a flash.</summary>
    public bool Lit { get; private set; }

    public override void Start()
    {
        if (Strip != null && Strip.Slots.Length > LimitSlot)
        {
            signName = Strip.Slots[LimitSlot].Name.Color;
            signMark = Strip.Slots[LimitSlot].Mark.Color;
        }
        AheadNotice.SetActive(false);
    }

    public override void Update()
    {
        State = Judge();
        phase = State == LimitWarningState.None ? 0f : (phase + Time.DeltaTime) % FlashPeriod;
        Lit = State != LimitWarningState.None && phase < FlashPeriod / 2f;
        SpeedText.Color = Lit ? Palette.Bad : Palette.Text;
        var approaching = State == LimitWarningState.Approaching;
        if (AheadNotice.ActiveSelf != approaching)
        {
            AheadNotice.SetActive(approaching);
        }
        FlashSign();
    }

    private LimitWarningState Judge()
    {
        if (TrainManager.speedcheck <= OverSpeed)
        {
            return LimitWarningState.None;
        }
        if (Manager.speedslow)
        {
            return LimitWarningState.Over;
        }
        var ahead = Strip != null && Strip.Ahead.Length > LimitSlot ? Strip.Ahead[LimitSlot] : -1f;
        return ahead > 0f && ahead <= WarnRange ? LimitWarningState.Approaching : LimitWarningState.None;
    }

    private void FlashSign()
    {
        if (Strip == null || Strip.Slots.Length <= LimitSlot)
        {
            return;
        }
        var slot = Strip.Slots[LimitSlot];
        slot.Name.Color = Lit ? Palette.Text : signName;
        slot.Mark.Color = Lit ? Palette.Text : signMark;
    }
}
