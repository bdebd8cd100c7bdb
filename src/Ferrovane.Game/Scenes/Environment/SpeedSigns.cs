/*
 * Builds a whole sign into the caller's mesh as layers stacked towards the driver: red disc, white
 * disc, then the digits. SpeedSign writes the limit as decimal text, looks up each character's
 * pattern in Digits and has Digit turn the pattern into small boxes. The patterns and the segment
 * list inside Digit share one order, so a change to either must be made in both.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using static Ferrovane.Game.Scenes.Environment.Props;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Speed signs with their limit drawn in segment digits.</summary>
internal static class SpeedSigns
{
    // Seven-segment patterns: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly bool[][] Digits =
    {
        new[] { true, true, true, true, true, true, false },
        new[] { false, true, true, false, false, false, false },
        new[] { true, true, false, true, true, false, true },
        new[] { true, true, true, true, false, false, true },
        new[] { false, true, true, false, false, true, true },
        new[] { true, false, true, true, false, true, true },
        new[] { true, false, true, true, true, true, true },
        new[] { true, true, true, false, false, false, false },
        new[] { true, true, true, true, true, true, true },
        new[] { true, true, true, true, false, true, true },
    };

    /// <summary>
    /// A round speed sign on a post, facing a driver who travels along <paramref name="travel"/>: white
    /// disc, red ring and the limit written in black segments.
    /// </summary>
    public static void SpeedSign(MeshData m, Vector3 foot, Vector3 travel, int limit)
    {
        var toward = -travel;
        // Up x travel is the driver's right, so digits placed along it read left to right.
        var across = Vector3.Cross(Axes.Up, travel);
        MeshKit.Post(m, 0.05f, 2.2f, foot, Steel, 6);
        var centre = foot + new Vector3(0, 2.7f, 0);
        // The order matters: scale the upright cylinder, tip its axis to horizontal, turn it along
        // the travel direction, and only then move it into place.
        var disc = Matrix4x4.CreateScale(1.1f, 0.04f, 1.1f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateFromQuaternion(MeshKit.Yaw(travel)) * Matrix4x4.CreateTranslation(centre);
        Primitives.AddCylinder(m, disc, Red, 16);
        // Thicker than the red disc and set slightly forward, so white covers the middle and red
        // shows only as a rim.
        var inner = Matrix4x4.CreateScale(0.86f, 0.05f, 0.86f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateFromQuaternion(MeshKit.Yaw(travel)) * Matrix4x4.CreateTranslation(centre + toward * 0.01f);
        Primitives.AddCylinder(m, inner, White, 16);
        var text = limit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var w = 0.2f;
        for (var k = 0; k < text.Length; k++)
        {
            // Centres the text on the disc: two digits stand at -0.135 and 0.135, three at -0.27,
            // 0 and 0.27.
            var x = (k - (text.Length - 1) / 2f) * (w + 0.07f);
            // The character's offset from '0' is the table index, so the limit must not be
            // negative: a minus sign would index -3 and throw.
            Digit(m, Digits[text[k] - '0'], centre + across * x + toward * 0.04f, across, w, 0.36f, travel);
        }
    }

    private static void Digit(MeshData m, bool[] on, Vector3 centre, Vector3 across, float w, float h, Vector3 travel)
    {
        var q = MeshKit.Yaw(travel);
        var t = 0.045f;
        var black = new Rgba(20, 20, 20);
        (Vector3 Offset, Vector3 Size)[] segments =
        {
            (new Vector3(0, h / 2f, 0), new Vector3(w, t, t)),
            (new Vector3(w / 2f, h / 4f, 0), new Vector3(t, h / 2f, t)),
            (new Vector3(w / 2f, -h / 4f, 0), new Vector3(t, h / 2f, t)),
            (new Vector3(0, -h / 2f, 0), new Vector3(w, t, t)),
            (new Vector3(-w / 2f, -h / 4f, 0), new Vector3(t, h / 2f, t)),
            (new Vector3(-w / 2f, h / 4f, 0), new Vector3(t, h / 2f, t)),
            (Vector3.Zero, new Vector3(w, t, t)),
        };
        // Entry i of the pattern switches segment i: a 1 has only entries 1 and 2 on, the two
        // right-hand bars.
        for (var i = 0; i < segments.Length; i++)
        {
            if (!on[i])
            {
                continue;
            }
            var (o, size) = segments[i];
            // Offsets are in the sign's own plane, X towards the driver's right and Y up, while q
            // turns the box to match.
            MeshKit.Box(m, size, q, centre + across * o.X + new Vector3(0, o.Y, 0), black);
        }
    }
}
