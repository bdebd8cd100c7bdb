using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Sim.Policies;

/// <summary>
/// A careful driver: starts the engine, cruises, keeps to the speed limits, slows for stations, stops at
/// the drop-off and the final station, and steers at junctions the way the route goes. It looks ahead
/// along the route's markers and brakes in time, knowing the brake takes about one unit of speed off per
/// unit of distance.
/// </summary>
public class AutopilotPolicy : IDrivingPolicy
{
    public const float Cruise = 18f;
    public const float LimitSpeed = 13.5f;
    public const float StationSpeed = 10f;
    private const float Lookahead = 600f;
    private const float DropOffWait = 4.5f;
    private const float ZoneReach = 4f;

    private readonly PanelAnswers panels = new();
    private double departAt = double.NegativeInfinity;
    private float? turn;

    protected virtual bool WrongBranch => false;

    protected virtual bool RefuseFuel => false;

    /// <summary>Declines the revive offer, so a barrier ends the mission.</summary>
    protected virtual bool RefuseRevive => false;

    public void Drive(GameHost host, MissionView view)
    {
        if (panels.Answer(view, RefuseFuel, RefuseRevive) || !view.Controller.Canvas.ActiveInHierarchy)
        {
            return;
        }
        if (!view.Driving)
        {
            view.Click(view.EngineOn);
            return;
        }
        Steer(view);
        Throttle(view);
    }

    private void Steer(MissionView view)
    {
        if (!view.TurnRightShown && !view.TurnLeftShown)
        {
            turn = null;
            view.HoldTurn(null);
            return;
        }
        // Near the end of the zone the marker may already lie behind the lead car: keep the decision.
        var junction = NearestJunction(view);
        if (junction != null || turn == null)
        {
            var side = junction?.Side is { Length: > 0 } s ? s : view.TurnRightShown ? "Rights" : "Lefts";
            var take = (junction?.TakeBranch ?? false) ^ WrongBranch;
            turn = (side == "Rights") == take ? 1f : 0f;
        }
        view.HoldTurn(turn);
    }

    private static RouteMarker? NearestJunction(MissionView view)
    {
        RouteMarker? best = null;
        var bestDistance = float.MaxValue;
        foreach (var m in Markers(view))
        {
            if (m.Kind == RouteMarkerKind.Junction && view.Ahead.ToMarker(m) is { } a && a.ToStart < bestDistance)
            {
                best = m;
                bestDistance = a.ToStart;
            }
        }
        return best;
    }

    protected virtual void Throttle(MissionView view)
    {
        if (Manager.completes || (Manager.DropStays && !Manager.DropStay))
        {
            // The train brakes itself to a standstill here: hands off.
            view.HoldBrake(false);
            view.SetThrottle(0f);
            return;
        }
        var v = view.Speed;
        var cap = SpeedCap(view, v);
        if (v > cap + 0.4f)
        {
            view.HoldBrake(true);
            return;
        }
        view.HoldBrake(false);
        // Pushing past the target and easing off as the speed nears it: no overshoot, a quicker approach.
        view.SetThrottle(cap <= 0f ? 0f : cap + 2f * (cap - v));
    }

    private float SpeedCap(MissionView view, float v)
    {
        var cap = Cruise;
        if (Manager.DropStay)
        {
            if (double.IsNegativeInfinity(departAt))
            {
                departAt = view.Host.Time.Time + DropOffWait;
            }
            if (view.Host.Time.Time < departAt)
            {
                return 0f;
            }
        }
        else if (!Manager.DropStays)
        {
            departAt = double.NegativeInfinity;
        }
        foreach (var m in Markers(view))
        {
            if (view.Ahead.ToMarker(m) is { } a && a.ToStart < Lookahead)
            {
                cap = MathF.Min(cap, Cap(view, m, a.ToStart, a.ToEnd, v));
            }
        }
        return cap;
    }

    private static float Cap(MissionView view, RouteMarker m, float toStart, float toEnd, float v) => m.Kind switch
    {
        RouteMarkerKind.SpeedLimit => Allowed(view, LimitSpeed, toStart, v),
        RouteMarkerKind.Station => Allowed(view, StationSpeed, toStart, v),
        RouteMarkerKind.DropOff when !Manager.DropStay => Allowed(view, StopSpeed(toEnd - toStart), toStart, v),
        RouteMarkerKind.FinalStation => FinalCap(view, toStart, toEnd, v),
        _ => Cruise,
    };

    /// <summary>The automatic stop brakes from v in about v - 1 units: arrive slow enough to stand inside the zone.</summary>
    private static float StopSpeed(float zoneLength) => MathF.Max(2f, zoneLength * 0.6f + 1f);

    /// <summary>Arrives at the final braking point at the speed that makes the automatic stop end in the middle of the station.</summary>
    private static float FinalCap(MissionView view, float toStart, float toEnd, float v)
    {
        var middle = (toStart + toEnd) / 2f;
        if (view.Ahead.ToZone("CompleteTrigger") is { } trigger && trigger < middle)
        {
            return Allowed(view, MathF.Max(2f, middle - trigger + 1f), trigger, v);
        }
        return Allowed(view, StopSpeed(toEnd - toStart), toStart, v);
    }

    /// <summary>
    /// The highest speed from which braking still reaches the target speed by the point. Before the
    /// brake bites, the throttle has to drain (0.4 per frame, so slower at lower frame rates), and zones
    /// are entered a few units early (the train's collider reaches in); that distance is kept in hand.
    /// </summary>
    private static float Allowed(MissionView view, float target, float distance, float v)
    {
        var drainPerSecond = TrainManager.BrakeStep / view.Host.Time.FixedDelta;
        var reaction = v * (v / drainPerSecond + 0.25f) + ZoneReach;
        return target + 0.75f * MathF.Max(0f, distance - reaction);
    }

    private static IReadOnlyList<RouteMarker> Markers(MissionView view) =>
        (IReadOnlyList<RouteMarker>?)view.Route?.Markers ?? Array.Empty<RouteMarker>();
}
