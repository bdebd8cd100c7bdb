using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>The chosen train, carried into the mission (at most one flag true).</summary>
public sealed partial class TrainSelection : Component
{
    public static bool train1Selected;
    public static bool train2Selected;
    public static bool train3Selected;
    public static bool train4Selected;
    public static bool train5Selected;
    public static bool train6Selected;
    public static bool train7Selected;

    /// <summary>The not-enough-cash message is running (outlives the scene).</summary>
    public static bool NotEnoughMoney;

    /// <summary>Reads train flag n (1..7).</summary>
    public static bool GetTrainFlag(int n) => n switch
    {
        1 => train1Selected,
        2 => train2Selected,
        3 => train3Selected,
        4 => train4Selected,
        5 => train5Selected,
        6 => train6Selected,
        7 => train7Selected,
        _ => false,
    };

    /// <summary>Sets train flag n (1..7).</summary>
    public static void SetTrainFlag(int n, bool value)
    {
        switch (n)
        {
            case 1: train1Selected = value; break;
            case 2: train2Selected = value; break;
            case 3: train3Selected = value; break;
            case 4: train4Selected = value; break;
            case 5: train5Selected = value; break;
            case 6: train6Selected = value; break;
            case 7: train7Selected = value; break;
        }
    }

    internal static void ResetStatics()
    {
        for (var n = 1; n <= 7; n++)
        {
            SetTrainFlag(n, false);
        }
        NotEnoughMoney = false;
    }
}
