using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The cars' layout along the spline: laid out one car pitch behind each other, kept so after every frame
/// (one pass from the front car, so a disturbance reaches the last car within the frame), and the
/// train's spline taken over once all of it has crossed onto a new one. The train's layout values are read at each call: the mission controller sets them every frame.
public static class CarSpacing
{
    /// <summary>Binds every car and puts it one car pitch behind the one ahead, the first car's front at <paramref name="front"/>.</summary>
    public static void LayOut(IReadOnlyList<TrainCarManager> cars, float front, float carSize, float carGap)
    {
        var p = front - carSize / 2f;
        foreach (var car in cars)
        {
            car.Setup();
            car.Position = p;
            p -= carSize + carGap;
        }
    }

    /// <summary>The spline every follower of the train now runs on, or the one it had.</summary>
    public static Spline? SplineOfCars(IReadOnlyList<TrainCarManager> cars, Spline? current)
    {
        if (cars.Count == 0)
        {
            return current;
        }
        var s = cars[0].Waggon.Spline;
        if (s == null || s == current)
        {
            return current;
        }
        // An index loop: a foreach over the interface may allocate an enumerator on every frame of a crossing.
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.Waggon.Spline != s || car.FrontAxis.Spline != s || car.BackAxis.Spline != s)
            {
                return current;
            }
        }
        return s;
    }

    public static void Keep(IReadOnlyList<TrainCarManager> cars, Spline? spline, float carSize, float carGap, float limit)
    {
        if (spline == null || !spline.IsInitialized || cars.Count < 2 || !OnOneSplineFrontAhead(cars))
        {
            return;
        }
        for (var i = 0; i < cars.Count - 1; i++)
        {
            var d = cars[i].Position - cars[i + 1].Position - carSize - carGap;
            if (MathF.Abs(d) >= limit)
            {
                cars[i + 1].Position += d;
            }
        }
    }

    /// <summary>False while the train straddles two splines (on a junction branch) or runs the wrong way round.</summary>
    private static bool OnOneSplineFrontAhead(IReadOnlyList<TrainCarManager> cars)
    {
        var front = cars[0].FrontAxis;
        var back = cars[^1].BackAxis;
        return front.Spline == back.Spline && front.RelativePosition > back.RelativePosition;
    }
}
