/*
 * Builds the parts of a train car out of boxes, cylinders and glass panes, added through CarParts
 * to one mesh. InnerCar picks Coach, BandCoach or Boxcar by the style's coach shape; the first two
 * start from Shell, while Boxcar makes its own flat-roofed box. RunningGear, Gangway and Lamps do
 * not depend on the style. Nothing is stored here, so a result follows from the arguments and the
 * shared dimensions. Side details are layered by small offsets from BodyWidth / 2, which decide
 * what shows where they overlap.
 */
using System.Numerics;
using Ferrovane.Engine.Rendering;
using static Ferrovane.Game.World.CabBuilder;
using static Ferrovane.Game.World.CarBodies;
using static Ferrovane.Game.World.TrainColours;
using static Ferrovane.Game.World.TrainModels;

namespace Ferrovane.Game.World;

/// <summary>The cars' running gear, bodies, gangways and lamps.</summary>
internal static class CarBodies
{
    /// <summary>Bogies with their wheels, the underframe and the couplers reaching half a car pitch.</summary>
    internal static void RunningGear(CarParts p)
    {
        p.Box(new Vector3(0, 0.39f, 0), new Vector3(BodyWidth - 0.1f, 0.12f, HalfLength * 2f - 0.2f), Running);
        foreach (var z in new[] { -2.1f, 2.1f })
        {
            p.Box(new Vector3(0, 0.25f, z), new Vector3(0.62f, 0.1f, 1.1f), Running);
            if (p.Distant)
            {
                // Hundreds of metres off, a bogie's wheels and frames are one steel band, under a pixel tall.
                p.Box(new Vector3(0, WheelRadius, z), new Vector3(0.66f, 2f * WheelRadius, 1.2f), Steel);
                continue;
            }
            p.SideBoxes(0.31f, 0.2f, z, new Vector3(0.04f, 0.12f, 1.2f), Steel);
            foreach (var dz in new[] { -0.36f, 0.36f })
            {
                p.CylinderAcross(new Vector3(Gauge / 2f, WheelRadius, z + dz), WheelRadius, 0.06f, Steel);
                p.CylinderAcross(new Vector3(-Gauge / 2f, WheelRadius, z + dz), WheelRadius, 0.06f, Steel);
                // The axle's diameter of 0.08 is under CarParts' limit of 0.1, so the far form
                // leaves it out.
                p.CylinderAcross(new Vector3(0, WheelRadius, z + dz), 0.04f, Gauge, Running);
            }
        }
        foreach (var z in new[] { -1f, 1f })
        {
            var reach = CarPitch / 2f;
            // Fills the gap from the car's end to half the pitch, centred on its midpoint, so the
            // couplers of cars one pitch apart meet. CarPitch / 2 must exceed HalfLength for the
            // box to have a positive length.
            p.Box(new Vector3(0, 0.42f, z * (reach + HalfLength) / 2f), new Vector3(0.16f, 0.1f, reach - HalfLength), Running);
        }
    }

    /// <summary>The flexible gangway on an end that faces another car.</summary>
    internal static void Gangway(CarParts p, float endZ) =>
        p.Box(new Vector3(0, Floor + 0.45f, endZ), new Vector3(0.6f, 0.85f, 0.06f), Running);

    /// <summary>A passenger body between two distances along the car: shell, rounded roof, stripe, windows, doors.</summary>
    internal static void Coach(CarParts p, TrainStyle s, float z0, float z1)
    {
        var len = z1 - z0;
        var zc = (z0 + z1) / 2f;
        Shell(p, s, zc, len);
        p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.32f, zc, new Vector3(0.012f, 0.07f, len), s.Stripe);
        var doorOffset = len * 0.3f;
        foreach (var zd in new[] { zc - doorOffset, zc + doorOffset })
        {
            // The door's outer face stands at 0.016, over the stripe's 0.012, and its pane at
            // 0.018 clears the door in turn.
            p.SideBoxes(BodyWidth / 2f + 0.01f, Floor + s.Height * 0.45f, zd, new Vector3(0.012f, s.Height * 0.85f, 0.5f), s.Door);
            p.SidePanes(BodyWidth / 2f + 0.018f, Floor + s.Height * 0.66f, zd, s.Height * 0.25f, 0.28f, Glass);
        }
        // Door spacing less one door width (0.5) and a 0.1 gap at each end. With len 6 the doors
        // sit at 1.8 either side of zc and inner is 2.9, so four windows come 0.725 apart and
        // about 0.54 long. It is positive only for len above about 1.17.
        var inner = doorOffset * 2f - 0.7f;
        for (var i = 0; i < s.Windows; i++)
        {
            var z = zc - inner / 2f + inner * (i + 0.5f) / s.Windows;
            SideWindow(p, s, z, inner / s.Windows * 0.75f);
        }
        // The extra 0.05 moves the end windows away from the doors: with len 6 the glass runs from
        // 2.25 to 2.65 off centre, past a door edge at 2.05.
        SideWindow(p, s, zc - (doorOffset + len / 2f) / 2f - 0.05f, 0.4f);
        SideWindow(p, s, zc + (doorOffset + len / 2f) / 2f + 0.05f, 0.4f);
    }

    internal static void Shell(CarParts p, TrainStyle s, float zc, float len)
    {
        // The roof's ellipse is centred on the body's top, so its lower half is buried and 0.13
        // rises above. Being 0.04 shorter, it ends 0.02 inside each end of the body.
        p.Box(new Vector3(0, Floor + s.Height / 2f, zc), new Vector3(BodyWidth, s.Height, len), s.Body);
        p.CylinderAlong(new Vector3(0, Floor + s.Height, zc), BodyWidth / 2f, 0.13f, len - 0.04f, s.Roof);
    }

    internal static void SideWindow(CarParts p, TrainStyle s, float z, float length) =>
        p.SidePanes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.68f, z, s.Height * 0.3f, length, Glass);

    /// <summary>A high-speed body: one long band of glass above a stripe.</summary>
    internal static void BandCoach(CarParts p, TrainStyle s, float z0, float z1)
    {
        var len = z1 - z0;
        var zc = (z0 + z1) / 2f;
        Shell(p, s, zc, len);
        p.SidePanes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.62f, zc, s.Height * 0.28f, len - 0.5f, Glass);
        p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + s.Height * 0.3f, zc, new Vector3(0.012f, 0.1f, len), s.Stripe);
        // One door a side, near z0 only: it starts where the glass does, 0.25 from the end, and
        // lies over it.
        p.SideBoxes(BodyWidth / 2f + 0.01f, Floor + s.Height * 0.45f, z0 + 0.45f, new Vector3(0.012f, s.Height * 0.8f, 0.4f), s.Door);
    }

    /// <summary>A freight box: ribbed sides, a sliding door, small high vents and a flat roof.</summary>
    internal static void Boxcar(CarParts p, TrainStyle s, float z0, float z1)
    {
        var len = z1 - z0;
        var zc = (z0 + z1) / 2f;
        p.Box(new Vector3(0, Floor + s.Height / 2f, zc), new Vector3(BodyWidth, s.Height, len), s.Body);
        p.Box(new Vector3(0, Floor + s.Height + 0.04f, zc), new Vector3(BodyWidth + 0.04f, 0.08f, len), s.Roof);
        var rib = s.Body.Shade(0.8f);
        // From -3 to 3 this gives twelve ribs, at -2.75 to 2.75; the 0.2 margin stops a rib from
        // landing on the far end.
        for (var z = z0 + 0.25f; z < z1 - 0.2f; z += 0.5f)
        {
            p.SideBoxes(BodyWidth / 2f + 0.01f, Floor + s.Height / 2f, z, new Vector3(0.02f, s.Height, 0.05f), rib);
        }
        // Its outer face at 0.021 just covers the ribs behind it, which reach 0.02.
        p.SideBoxes(BodyWidth / 2f + 0.014f, Floor + s.Height * 0.47f, zc, new Vector3(0.014f, s.Height * 0.9f, 1.3f), s.Door);
        foreach (var z in new[] { zc - len * 0.33f, zc + len * 0.33f })
        {
            p.SidePanes(BodyWidth / 2f + 0.014f, Floor + s.Height * 0.82f, z, 0.12f, 0.35f, Glass);
        }
        p.SideBoxes(BodyWidth / 2f + 0.006f, Floor + 0.05f, zc, new Vector3(0.012f, 0.08f, len), s.Stripe);
    }

    internal static void InnerCar(CarParts p, TrainStyle s, float z0, float z1)
    {
        switch (s.Coach)
        {
            case CoachShape.Boxcar:
                Boxcar(p, s, z0, z1);
                break;
            case CoachShape.WindowBand:
                BandCoach(p, s, z0, z1);
                break;
            default:
                Coach(p, s, z0, z1);
                break;
        }
    }

    /// <summary>
    /// The offset pushes the lamps towards +Z, leaving their backs 0.002 clear of frontZ, so the
    /// end must face +Z in the car's space.
    /// </summary>
    internal static void Lamps(CarParts p, float frontZ)
    {
        p.SideBoxes(0.28f, Floor + 0.2f, frontZ + 0.012f, new Vector3(0.12f, 0.08f, 0.02f), HeadLamp);
        p.SideBoxes(0.42f, Floor + 0.2f, frontZ + 0.012f, new Vector3(0.07f, 0.07f, 0.02f), TailLamp);
    }
}
