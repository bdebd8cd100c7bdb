namespace Ferrovane.Game.Menus;

/// <summary>
/// What the showroom keeps for the app's lifetime: the chosen train's flags 1 to 7 (carried into the
/// mission, at most one true) and whether the not-enough-cash message is running (it outlives the scene).
/// </summary>
public static class ShowroomLaunchState
{
    public const int Flags = 7;

    private static readonly bool[] TrainFlags = new bool[Flags + 1];

    public static bool NotEnoughMoney { get; set; }

    /// <summary>Train flag n (1..7); false for any other n.</summary>
    public static bool Get(int n) => n is >= 1 and <= Flags && TrainFlags[n];

    /// <summary>Sets train flag n (1..7); any other n is ignored.</summary>
    public static void Set(int n, bool value)
    {
        if (n is >= 1 and <= Flags)
        {
            TrainFlags[n] = value;
        }
    }

    public static void ClearTrainFlags() => Array.Clear(TrainFlags);

    public static void Reset()
    {
        ClearTrainFlags();
        NotEnoughMoney = false;
    }
}
