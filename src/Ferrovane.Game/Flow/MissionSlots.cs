using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>
/// The forty mission slot flags: with the environment scene index they name the mission being played.
/// They last as long as the app, so they are the app's launch state and start cleared.
/// </summary>
public static class MissionSlots
{
    private static readonly bool[] Flags = new bool[MissionTable.Count + 1];

    /// <summary>Slot flag n (1..40); false for any other n.</summary>
    public static bool Get(int n) => n is >= 1 and <= MissionTable.Count && Flags[n];

    /// <summary>Sets slot flag n (1..40); any other n is ignored.</summary>
    public static void Set(int n, bool value)
    {
        if (n is >= 1 and <= MissionTable.Count)
        {
            Flags[n] = value;
        }
    }

    /// <summary>
    /// Sets one slot flag and clears every other one. Clearing only the other four of its group of five
    /// would keep the flag of a mission whose recommendation panel was closed, and a mission of the
    /// other group started next would enter its scene with two content groups.
    /// </summary>
    public static void SelectOnly(int slot)
    {
        for (var k = 1; k <= MissionTable.Count; k++)
        {
            Set(k, k == slot);
        }
    }

    public static void Reset() => Array.Clear(Flags);
}
