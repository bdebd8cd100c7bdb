/*
 * Turns the words for a train's cab and coach into shapes; TrainsReader hands both tables to its
 * choice fields. The lookup is by exact, case-sensitive spelling, so "windowBand" is found and
 * "windowband" is not.
 */
using Ferrovane.Game.World;

namespace Ferrovane.Game.Content;

/// <summary>The words the trains file uses for cab and coach shapes.</summary>
internal static class TrainWords
{
    public static readonly IReadOnlyDictionary<string, CabShape> Cabs = new Dictionary<string, CabShape>
    {
        ["shunter"] = CabShape.Shunter,
        ["flat"] = CabShape.Flat,
        ["pointed"] = CabShape.Pointed,
        ["locomotive"] = CabShape.Locomotive,
        ["streamlined"] = CabShape.Streamlined,
    };

    public static readonly IReadOnlyDictionary<string, CoachShape> Coaches = new Dictionary<string, CoachShape>
    {
        ["coach"] = CoachShape.Coach,
        ["boxcar"] = CoachShape.Boxcar,
        ["windowBand"] = CoachShape.WindowBand,
    };
}
