/*
 * Assembles a small test track in one call to Build. Order matters: the splines come first because
 * the links, the junction and the train refer to them, and the sliders come before the junction
 * control and train that take them. Line turns a list of points into a refreshed spline, Bend
 * supplies the curve's points, and the results are returned together as a DevTrack.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Dev;

/// <summary>
/// A small development track: a straight line running on into a curve, a junction on the straight
/// (at 100 units) to a branch bending away to the right, a five-car player train, a speed slider and a
/// turn slider.
/// </summary>
public static class DevTrackBuilder
{
    public const float JunctionDistance = 100f;
    public const float StraightLength = 150f;
    public const float CurveRadius = 60f;

    public static DevTrack Build(Scene scene, float trainPosition = 60f, int leadCarIndex = 0)
    {
        var straight = Line(scene, "DevStraight", Enumerable.Range(0, 7).Select(i => new Vector3(0, 0, 25f * i)));
        // Angles go from 0 to 90 degrees in steps of 15, so the curve starts at (0, 0, 150), where
        // the straight ends, and finishes at (-60, 0, 210).
        var curve = Line(scene, "DevCurve", Enumerable.Range(0, 7).Select(i => Bend(i * MathF.PI / 12f)));
        // The joint is recorded on both splines; the flag is true where the link meets the other
        // spline's start and false where it meets its end.
        straight.EndLink = new SplineLink(curve, true);
        curve.StartLink = new SplineLink(straight, false);
        var branch = Line(scene, "DevBranch", new[]
        {
            new Vector3(0, 0, JunctionDistance), new Vector3(1.5f, 0, 115), new Vector3(6, 0, 130),
            new Vector3(14, 0, 145), new Vector3(25, 0, 160),
        });
        var canvas = UiKit.Canvas(scene, "DevCanvas");
        var speed = UiKit.Slider(scene, canvas.Transform, "DevSpeedSlider", new RectF(1160, 260, 60, 360), 0f, 20f, 0f, true, SceneTags.SpeedSlider);
        var turn = UiKit.Slider(scene, canvas.Transform, "DevTurnSlider", new RectF(490, 620, 300, 50), 0f, 1f, 0.5f, false, SceneTags.TurnSlider);
        var springBack = turn.GameObject.AddComponent(new SliderTobeSet { TurnSlider = turn });
        turn.Released += springBack.OnUp;
        // Points lie 25 apart, so index 4 is at 100, matching JunctionDistance and the branch's
        // first point; a new spacing needs a new index.
        var junctionPoint = straight.ControlPoints[4];
        var junction = junctionPoint.GameObject.AddComponent(new MDJunctionControl { TurnSlider = turn });
        SplineConnection.Connect(junctionPoint, branch.ControlPoints[0]);
        var train = TrainRig.Build(scene, null, straight, new TrainRigOptions
        {
            Name = "DevTrain",
            Tag = SceneTags.Player,
            IsPlayer = true,
            IsActive = true,
            Position = trainPosition,
            LeadCarIndex = leadCarIndex,
            AddAnchors = true,
            SpeedSlider = speed,
        });
        return new DevTrack
        {
            Straight = straight, Curve = curve, Branch = branch, Junction = junction,
            TurnSlider = turn, SpeedSlider = speed, Train = train,
        };
    }

    /// <summary>A quarter circle to the left that carries on from the end of the straight.</summary>
    private static Vector3 Bend(float angle) =>
        new(-CurveRadius + CurveRadius * MathF.Cos(angle), 0, StraightLength + CurveRadius * MathF.Sin(angle));

    private static Spline Line(Scene scene, string name, IEnumerable<Vector3> points)
    {
        var spline = scene.Create(name).AddComponent<Spline>();
        foreach (var p in points)
        {
            spline.AddControlPoint(p);
        }
        // Runs once all points are in, before the caller links the spline or puts a train on it.
        spline.Refresh();
        return spline;
    }
}
