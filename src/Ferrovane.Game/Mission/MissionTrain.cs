using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The player's train as the mission controller handles it: its motion, the layout values it gets every
/// frame, the travel direction of its five moving cars, its throttle, and moving the cars along the track.
/// </summary>
public sealed class MissionTrain
{
    private readonly Func<TrainManager> motion;
    private readonly Func<SplineFollower?[]> cars;

    public MissionTrain(Func<TrainManager> motion, Func<SplineFollower?[]> cars)
    {
        this.motion = motion;
        this.cars = cars;
    }

    public TrainManager Motion => motion();

    /// <summary>The player's cars stand 6.8 apart, whatever the scene holds.</summary>
    public void SetCarLayout()
    {
        var m = Motion;
        m.CarGap = 3.8f;
        m.CarSize = 3.0f;
        m.AxisDistance = 0.2f;
        m.Limit = 0.2f;
    }

    /// <summary>Missions 21 to 40 (slot flags 6 to 10) run towards the start of the spline.</summary>
    public void SetTravelDirection()
    {
        var backwards = Levels1.Level06 || Levels1.Level07 || Levels1.Level08 || Levels1.Level09 || Levels1.Level10;
        SetDirection(backwards ? -1 : 1);
    }

    public void SetDirection(int direction)
    {
        foreach (var f in cars())
        {
            if (f != null)
            {
                f.Direction = direction;
            }
        }
    }

    public void SetSlider(float value)
    {
        if (Motion.SpeedSlider is Slider s)
        {
            s.Value = value;
        }
    }

    /// <summary>
    /// After a barrier: the train is put back on its route where the barrier's marker says (before the
    /// junction it left the route at), standing, every car and axle on that spline. False when the route
    /// names no such place (a scene without route markers).
    /// </summary>
    public bool BackOnRoute(RouteInfo? route)
    {
        var place = route == null ? null : NearestBarrierReturn(route.Markers);
        if (place == null)
        {
            return false;
        }
        PlaceAt(place);
        return true;
    }

    /// <summary>Lays the whole train out standing at a place, every car and axle on its spline.</summary>
    public void PlaceAt(RoutePlace place)
    {
        var m = Motion;
        foreach (var car in m.CarList)
        {
            car.Waggon.Spline = car.FrontAxis.Spline = car.BackAxis.Spline = place.Spline;
        }
        m.Spline = place.Spline;
        m.Position = place.Position;
        m.Speed = 0f;
        SetSlider(0f);
        CarSpacing.LayOut(m.CarList, place.Position, m.CarSize, m.CarGap);
    }

    /// <summary>The return place of the barrier or buffer stops nearest a car of the train, on the spline that car is on.</summary>
    private RoutePlace? NearestBarrierReturn(IReadOnlyList<RouteMarker> markers)
    {
        RoutePlace? best = null;
        var bestGap = float.MaxValue;
        foreach (var f in cars())
        {
            if (f?.Spline == null)
            {
                continue;
            }
            foreach (var marker in markers)
            {
                var p = f.AbsolutePosition;
                var gap = p < marker.Start ? marker.Start - p : p > marker.End ? p - marker.End : 0f;
                if (marker.Return != null && marker.Spline == f.Spline && gap < bestGap)
                {
                    (best, bestGap) = (marker.Return, gap);
                }
            }
        }
        return best;
    }

    /// <summary>Moves each car by a spline distance; a car's axles move with its body, so the car stays whole.</summary>
    public void MoveCars(float delta, bool useCache)
    {
        foreach (var f in cars())
        {
            if (f == null)
            {
                continue;
            }
            var car = f.GameObject.GetComponentInParent<TrainCarManager>();
            if (car != null && car.Waggon == f)
            {
                car.Position = f.AbsolutePosition + delta;
            }
            else
            {
                f.AbsolutePosition += delta;
            }
            if (useCache)
            {
                f.UsePositionCache = true;
            }
        }
    }
}
