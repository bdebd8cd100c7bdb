using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Splines;

namespace Ferrovane.Splines.Tests;

/// <summary>Small helpers that lay splines and followers into a test scene.</summary>
internal static class Track
{
    public static Spline Spline(Scene scene, string name, params Vector3[] points)
    {
        var s = scene.Create(name).AddComponent<Spline>();
        foreach (var p in points)
        {
            s.AddControlPoint(p);
        }
        s.Refresh();
        return s;
    }

    /// <summary>A straight spline along +Z from z0 with a control point every step units.</summary>
    public static Spline Straight(Scene scene, string name, float z0, float step, int count, float x = 0f)
    {
        var pts = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            pts[i] = new Vector3(x, 0, z0 + step * i);
        }
        return Spline(scene, name, pts);
    }

    public static SplineFollower Follower(Scene scene, Spline spline, float at, float speed, int direction = 1)
    {
        var f = scene.Create("follower").AddComponent<SplineFollower>();
        f.Spline = spline;
        f.InitialPosition = at;
        f.Speed = speed;
        f.Direction = direction;
        return f;
    }
}
