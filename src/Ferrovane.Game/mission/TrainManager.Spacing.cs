using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>The after-frame spacing pass: each car is pulled back to one car pitch behind the car ahead.</summary>
public sealed partial class TrainManager
{
    /// <summary>Once every follower of the train has run on onto one new spline, that is the train's spline.</summary>
    private void AdoptSplineOfCars()
    {
        if (Cars.Length == 0)
        {
            return;
        }
        var s = Cars[0].Waggon.Spline;
        if (s == null || s == Spline)
        {
            return;
        }
        foreach (var car in Cars)
        {
            if (car.Waggon.Spline != s || car.FrontAxis.Spline != s || car.BackAxis.Spline != s)
            {
                return;
            }
        }
        Spline = s;
    }

    private void KeepSpacing()
    {
        if (Spline == null || !Spline.IsInitialized || Cars.Length < 2 || !OnOneSplineFrontAhead())
        {
            return;
        }
        // One pass from the front: a disturbance reaches the last car within the frame.
        for (var i = 0; i < Cars.Length - 1; i++)
        {
            var d = Cars[i].Position - Cars[i + 1].Position - CarSize - CarGap;
            if (MathF.Abs(d) >= Limit)
            {
                Cars[i + 1].Position += d;
            }
        }
    }

    /// <summary>False while the train straddles two splines (on a junction branch) or runs the wrong way round.</summary>
    private bool OnOneSplineFrontAhead()
    {
        var front = Cars[0].FrontAxis;
        var back = Cars[^1].BackAxis;
        return front.Spline == back.Spline && front.RelativePosition > back.RelativePosition;
    }
}
