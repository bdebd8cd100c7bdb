using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission.Debrief;

/// <summary>
/// Records the run for the debrief from the engine's start to the outcome: the distance the lead car
/// has covered, the speed the HUD shows, the health and fuel gauges and the zones the train is in.
/// </summary>
public sealed class RunRecorder : Component
{
    /// <summary>Room for a few minutes at the first rate; longer runs are thinned, never cut.</summary>
    public const int Capacity = 1024;

    /// <summary>Seconds of game time between samples at first.</summary>
    public const float FirstInterval = 0.2f;

    private Spline? lastSpline;
    private float lastPosition;
    private readonly StationPass stations = new();

    public GameplayManager Controller = null!;

    public RunLog Log { get; } = new(Capacity, FirstInterval);

    /// <summary>Distance the lead car has covered since the engine first started.</summary>
    public float Distance { get; private set; }

    /// <summary>True once the outcome has come and the last sample is in.</summary>
    public bool Closed { get; private set; }

    public override void Update()
    {
        // Watched from the scene's start, so the station the train stands in before the engine starts counts as stood in.
        var missed = stations.Missed(Manager.Instation && !Manager.completes, TrainManager.speedcheck == 0f) ? RunFlags.Missed : RunFlags.None;
        if (Closed || !GameplayManager.start)
        {
            return;
        }
        Track();
        var sample = new RunSample(Distance, TrainManager.speedcheck * 10f, Controller.Health.FillAmount, Controller.Fuel.FillAmount, Where() | missed);
        if (Outcome)
        {
            Log.Close(sample);
            Closed = true;
            return;
        }
        Log.Offer(Time.DeltaTime, sample);
    }

    /// <summary>The mission is won (the completion is under way) or lost (the fail panel is up).</summary>
    private bool Outcome => GameplayManager.levelcomplete || GameplayManager.levelfail
        || Controller.FailPanel.ActiveSelf || Controller.CompletePanel.ActiveSelf;

    /// <summary>The zones as the track flags give them this frame.</summary>
    public static RunFlags Where()
    {
        var flags = RunFlags.None;
        flags |= Manager.Instation ? RunFlags.Station : RunFlags.None;
        flags |= Manager.speedslow ? RunFlags.Limit : RunFlags.None;
        flags |= Manager.speedslow && TrainManager.speedcheck > LimitWarning.OverSpeed ? RunFlags.Over : RunFlags.None;
        flags |= Manager.Rights || Manager.Lefts ? RunFlags.Junction : RunFlags.None;
        flags |= Manager.DropStays || Manager.DropStay ? RunFlags.DropOff : RunFlags.None;
        return flags;
    }

    /// <summary>Adds what the lead car moved along its spline; the frame it changes spline adds nothing, a loss of under a metre.</summary>
    private void Track()
    {
        var lead = LeadCar.Of(Controller);
        if (lead?.Spline == null)
        {
            return;
        }
        var pos = lead.AbsolutePosition;
        if (lead.Spline == lastSpline)
        {
            Distance += MathF.Abs(pos - lastPosition);
        }
        lastSpline = lead.Spline;
        lastPosition = pos;
    }
}
