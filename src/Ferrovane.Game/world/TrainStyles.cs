using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.World;

/// <summary>The looks of the five train models.</summary>
internal static class TrainStyles
{
    /// <summary>Model sets 1..5, one per train flag.</summary>
    public static readonly TrainStyle[] All =
    {
        new("Ferrovane Flyer", new(200, 204, 212), new(170, 174, 182), new(30, 80, 200), new(150, 154, 162),
            CabShape.Streamlined, CoachShape.WindowBand, 0.85f, 0, false),
        new("Vane Regional", new(40, 150, 70), new(200, 205, 200), new(240, 240, 235), new(230, 210, 40),
            CabShape.Flat, CoachShape.Coach, 1.0f, 4, true),
        new("Ferro Shunter", new(196, 36, 30), new(70, 70, 74), new(245, 245, 240), new(150, 24, 20),
            CabShape.Shunter, CoachShape.Coach, 0.95f, 3, false),
        new("Northern Express", new(30, 70, 170), new(210, 214, 222), new(245, 245, 250), new(20, 50, 130),
            CabShape.Pointed, CoachShape.Coach, 1.1f, 5, false),
        new("Desert Hauler", new(236, 186, 30), new(110, 104, 90), new(30, 30, 30), new(120, 90, 20),
            CabShape.Locomotive, CoachShape.Boxcar, 1.05f, 2, false),
    };
}
