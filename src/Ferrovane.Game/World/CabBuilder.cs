using System.Numerics;
using Ferrovane.Engine.Rendering;
using static Ferrovane.Game.World.CabBuilder;
using static Ferrovane.Game.World.CarBodies;
using static Ferrovane.Game.World.TrainColours;
using static Ferrovane.Game.World.TrainModels;

namespace Ferrovane.Game.World;

/// <summary>The driving cars: each cab shape, its pantograph and the driver's eye.</summary>
internal static class CabBuilder
{
    /// <summary>A driving car: its cab end faces +Z, its other end couples to the next car.</summary>
    internal static void CabCar(CarParts p, TrainStyle s)
    {
        switch (s.Cab)
        {
            case CabShape.Shunter:
                ShunterCab(p, s);
                break;
            case CabShape.Pointed:
                PointedCab(p, s);
                break;
            case CabShape.Locomotive:
                LocomotiveCab(p, s);
                break;
            case CabShape.Streamlined:
                StreamlinedCab(p, s);
                break;
            default:
                FlatCab(p, s);
                break;
        }
        Gangway(p, -HalfLength - 0.03f);
    }

    /// <summary>
    /// Where the cab camera sits: at the driver's eye height, just ahead of the car's nose, so that no part
    /// of the car's own body (windscreen frame, nose, lamps) comes between the camera and the line ahead;
    /// the cabin interior drawn around the camera stands in for the cab.
    /// </summary>
    internal static Vector3 CabEye(TrainStyle s) => s.Cab switch
    {
        CabShape.Shunter => new Vector3(0, Floor + s.Height * 0.8f, NoseTip(s) + EyeClearance),
        CabShape.Pointed => new Vector3(0, Floor + s.Height * 0.8f, NoseTip(s) + EyeClearance),
        CabShape.Streamlined => new Vector3(0, Floor + s.Height * 0.74f, NoseTip(s) + EyeClearance),
        _ => new Vector3(0, Floor + s.Height * 0.72f, NoseTip(s) + EyeClearance),
    };

    /// <summary>Room between the nose and the cab camera, so a short lag of the camera's glide stays clear of the body.</summary>
    private const float EyeClearance = 0.6f;

    /// <summary>The frontmost point of a driving car's body, lamps and buffer beam included.</summary>
    internal static float NoseTip(TrainStyle s) => s.Cab switch
    {
        CabShape.Pointed => HalfLength + 0.7f,
        CabShape.Streamlined => HalfLength + 0.8f,
        _ => HalfLength + 0.06f,
    };

    /// <summary>A short, tall cab at the end and a narrow engine hood behind it.</summary>
    internal static void ShunterCab(CarParts p, TrainStyle s)
    {
        const float cabLength = 1.5f;
        var cabZ = HalfLength - cabLength / 2f;
        var h = s.Height + 0.2f;
        p.Box(new Vector3(0, Floor + h / 2f, cabZ), new Vector3(BodyWidth, h, cabLength), s.Body);
        p.Box(new Vector3(0, Floor + h + 0.03f, cabZ), new Vector3(BodyWidth + 0.06f, 0.06f, cabLength + 0.06f), s.Roof);
        p.EndPane(0.22f, Floor + s.Height * 0.8f, HalfLength + 0.005f, 0.36f, 0.3f, Glass);
        p.EndPane(-0.22f, Floor + s.Height * 0.8f, HalfLength + 0.005f, 0.36f, 0.3f, Glass);
        p.EndPane(0.22f, Floor + s.Height * 0.8f, HalfLength - cabLength - 0.005f, 0.36f, 0.3f, Glass, true);
        p.EndPane(-0.22f, Floor + s.Height * 0.8f, HalfLength - cabLength - 0.005f, 0.36f, 0.3f, Glass, true);
        p.SidePanes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.8f, cabZ, 0.3f, 0.9f, Glass);
        var hoodLength = HalfLength * 2f - cabLength;
        var hoodZ = -HalfLength + hoodLength / 2f;
        p.Box(new Vector3(0, Floor + s.Height * 0.35f, hoodZ), new Vector3(BodyWidth * 0.72f, s.Height * 0.7f, hoodLength), s.Body);
        for (var i = 0; i < 3; i++)
        {
            var z = hoodZ - hoodLength / 3f + hoodLength / 3f * i;
            p.SideBoxes(BodyWidth * 0.36f + 0.006f, Floor + s.Height * 0.4f, z, new Vector3(0.012f, s.Height * 0.4f, 0.5f), Running);
        }
        p.CylinderUp(new Vector3(0, Floor + s.Height * 0.7f + 0.12f, hoodZ - 0.6f), 0.07f, 0.24f, Running);
        p.Box(new Vector3(0, Floor + 0.02f, 0), new Vector3(BodyWidth, 0.04f, HalfLength * 2f), Running);
        p.SideBoxes(BodyWidth / 2f - 0.03f, Floor + s.Height * 0.55f, hoodZ, new Vector3(0.02f, 0.02f, hoodLength), Warning);
        p.Box(new Vector3(0, Floor + 0.02f, HalfLength + 0.02f), new Vector3(BodyWidth, 0.16f, 0.05f), Warning);
        Lamps(p, HalfLength + 0.03f);
    }

    /// <summary>A multiple-unit end: flat face, big windscreen, yellow warning panel, pantograph on the roof.</summary>
    internal static void FlatCab(CarParts p, TrainStyle s)
    {
        InnerCar(p, s, -HalfLength, HalfLength - 1f);
        Shell(p, s, HalfLength - 0.5f, 1f);
        p.SidePanes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.68f, HalfLength - 0.5f, s.Height * 0.3f, 0.5f, Glass);
        p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.32f, HalfLength - 0.5f, new Vector3(0.012f, 0.07f, 1f), s.Stripe);
        p.EndPane(0, Floor + s.Height * 0.7f, HalfLength + 0.005f, BodyWidth * 0.82f, s.Height * 0.32f, Glass);
        p.Box(new Vector3(0, Floor + s.Height * 0.28f, HalfLength + 0.006f), new Vector3(BodyWidth * 0.98f, s.Height * 0.4f, 0.02f), Warning);
        Lamps(p, HalfLength + 0.012f);
        if (s.Pantograph)
        {
            Pantograph(p, Floor + s.Height + 0.1f, 0.9f);
        }
    }

    internal static void Pantograph(CarParts p, float y, float z)
    {
        p.Box(new Vector3(0, y + 0.03f, z), new Vector3(0.5f, 0.05f, 0.5f), Steel);
        p.BoxPitched(new Vector3(0, y + 0.2f, z - 0.12f), new Vector3(0.04f, 0.4f, 0.03f), 0.6f, Steel);
        p.BoxPitched(new Vector3(0, y + 0.2f, z + 0.12f), new Vector3(0.04f, 0.4f, 0.03f), -0.6f, Steel);
        p.Box(new Vector3(0, y + 0.37f, z), new Vector3(0.7f, 0.03f, 0.06f), Steel);
    }

    /// <summary>An express end: a pyramid nose below a raked windscreen.</summary>
    internal static void PointedCab(CarParts p, TrainStyle s)
    {
        const float noseBase = HalfLength - 0.3f;
        InnerCar(p, s, -HalfLength, noseBase - 1f);
        Shell(p, s, noseBase - 0.5f, 1f);
        p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.32f, noseBase - 0.5f, new Vector3(0.012f, 0.07f, 1f), s.Stripe);
        p.PyramidForward(new Vector3(0, Floor + s.Height * 0.36f, noseBase), BodyWidth, s.Height * 0.72f, 1.0f, s.Body);
        p.PyramidForward(new Vector3(0, Floor + s.Height * 0.3f, noseBase), BodyWidth * 1.02f, 0.08f, 1.02f, s.Stripe);
        p.EndPane(0, Floor + s.Height * 0.8f, noseBase + 0.005f, BodyWidth * 0.8f, s.Height * 0.3f, Glass);
        p.SidePanes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.72f, noseBase - 0.4f, s.Height * 0.28f, 0.5f, Glass);
        p.SideBoxes(0.3f, Floor + s.Height * 0.3f, noseBase + 0.25f, new Vector3(0.1f, 0.06f, 0.06f), HeadLamp);
    }

    /// <summary>A freight locomotive: full-width body, twin windscreen, chevron front, roof fans, side grilles.</summary>
    internal static void LocomotiveCab(CarParts p, TrainStyle s)
    {
        p.Box(new Vector3(0, Floor + s.Height / 2f, 0), new Vector3(BodyWidth, s.Height, HalfLength * 2f), s.Body);
        p.Box(new Vector3(0, Floor + s.Height + 0.04f, 0), new Vector3(BodyWidth - 0.06f, 0.08f, HalfLength * 2f - 0.1f), s.Roof);
        foreach (var z in new[] { -1.8f, -0.9f, 0f })
        {
            p.CylinderUp(new Vector3(0, Floor + s.Height + 0.1f, z), 0.22f, 0.06f, Running);
        }
        p.EndPane(0.22f, Floor + s.Height * 0.74f, HalfLength + 0.005f, 0.36f, 0.28f, Glass);
        p.EndPane(-0.22f, Floor + s.Height * 0.74f, HalfLength + 0.005f, 0.36f, 0.28f, Glass);
        for (var i = 0; i < 5; i++)
        {
            var x = -0.4f + 0.2f * i;
            p.Box(new Vector3(x, Floor + s.Height * 0.2f, HalfLength + 0.006f), new Vector3(0.1f, s.Height * 0.3f, 0.02f), i % 2 == 0 ? Running : Warning);
        }
        p.SidePanes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.72f, HalfLength - 0.5f, 0.28f, 0.5f, Glass);
        for (var i = 0; i < 4; i++)
        {
            p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.55f, -2.5f + 1.1f * i, new Vector3(0.012f, s.Height * 0.5f, 0.8f), Steel);
        }
        p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + 0.05f, 0, new Vector3(0.012f, 0.08f, HalfLength * 2f), s.Stripe);
        Lamps(p, HalfLength + 0.012f);
    }

    /// <summary>A high-speed end: a long rounded nose with a glass canopy.</summary>
    internal static void StreamlinedCab(CarParts p, TrainStyle s)
    {
        const float noseStart = HalfLength - 0.6f;
        BandCoach(p, s, -HalfLength, noseStart);
        p.Ellipsoid(new Vector3(0, Floor + s.Height * 0.5f, noseStart), new Vector3(BodyWidth, s.Height, 2.8f), s.Body);
        p.Ellipsoid(new Vector3(0, Floor + s.Height * 0.74f, HalfLength - 0.15f), new Vector3(BodyWidth * 0.7f, s.Height * 0.34f, 1.3f), Glass);
        p.Ellipsoid(new Vector3(0, Floor + s.Height * 0.3f, noseStart + 0.4f), new Vector3(BodyWidth * 1.02f, 0.1f, 2.0f), s.Stripe);
        p.SideBoxes(0.25f, Floor + s.Height * 0.32f, HalfLength + 0.45f, new Vector3(0.12f, 0.05f, 0.1f), HeadLamp);
    }
}
