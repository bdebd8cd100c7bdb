using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Tagged trigger zones laid along a route: one box per zone, lined up with the chord of its stretch and
/// wide enough to hold the track between its ends.
/// </summary>
internal static class ZoneBuilder
{
    public const float Height = 4f;
    public const float Bottom = -0.5f;

    public static GameObject Create(GroupContext g, string tag, float s0, float s1, float lateralFrom, float lateralTo)
    {
        var line = g.Line;
        var mid = (lateralFrom + lateralTo) / 2f;
        var a = line.Point(s0, mid);
        var b = line.Point(s1, mid);
        var chord = b - a;
        chord.Y = 0f;
        var length = chord.Length();
        var along = length < 1e-4f ? line.Forward(s0) : chord / length;
        var across = Vector3.Cross(Axes.Up, along);
        // How far the track bows away from the chord between the ends.
        float lo = 0f, hi = 0f;
        for (var s = s0; s <= s1; s += 2f)
        {
            var off = Vector3.Dot(line.Point(s, mid) - a, across);
            lo = MathF.Min(lo, off);
            hi = MathF.Max(hi, off);
        }
        var width = (hi - lo) + (lateralTo - lateralFrom);
        var centre = a + chord / 2f + across * ((lo + hi) / 2f);
        centre.Y = Bottom + Height / 2f;
        var go = g.Scene.Create($"{g.Prefix}.Zone{g.ZoneCount++}.{tag}", tag, g.Zones);
        go.Transform.Position = centre;
        go.Transform.Rotation = MeshKit.Yaw(along);
        go.AddComponent(new BoxCollider { Size = new Vector3(width, Height, MathF.Max(0.5f, length)), IsTrigger = true });
        return go;
    }
}
