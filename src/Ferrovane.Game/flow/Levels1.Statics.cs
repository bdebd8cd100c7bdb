/*
 * Keeps forty static flags, one per mission slot, that outlive any single Levels1 component and
 * are shared by all code in the process. GetSlot and SetSlot reach them by number, while the
 * public fields can also be used directly. Nothing here clears one flag when another is set, so
 * code that moves to a new slot has to clear the old one itself. ResetStatics turns them all off.
 * The base class Component is named on this part and applies to the whole partial class.
 */
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Flow;

/// <summary>Mission slot flags: with the environment scene index they name the mission being played.</summary>
public sealed partial class Levels1 : Component
{
    /// <summary>
    /// Static fields start as false, so no slot is set until something sets one. Slots count from
    /// 1, and there is no flag for 0.
    /// </summary>
    public static bool Level01;
    public static bool Level02;
    public static bool Level03;
    public static bool Level04;
    public static bool Level05;
    public static bool Level06;
    public static bool Level07;
    public static bool Level08;
    public static bool Level09;
    public static bool Level10;
    public static bool Level11;
    public static bool Level12;
    public static bool Level13;
    public static bool Level14;
    public static bool Level15;
    public static bool Level16;
    public static bool Level17;
    public static bool Level18;
    public static bool Level19;
    public static bool Level20;
    public static bool Level21;
    public static bool Level22;
    public static bool Level23;
    public static bool Level24;
    public static bool Level25;
    public static bool Level26;
    public static bool Level27;
    public static bool Level28;
    public static bool Level29;
    public static bool Level30;
    public static bool Level31;
    public static bool Level32;
    public static bool Level33;
    public static bool Level34;
    public static bool Level35;
    public static bool Level36;
    public static bool Level37;
    public static bool Level38;
    public static bool Level39;
    /// <summary>
    /// Another flag needs an arm in GetSlot and a case in SetSlot, and the loop bound in
    /// ResetStatics raised, or it would keep its old value through a reset.
    /// </summary>
    public static bool Level40;

    /// <summary>Reads slot flag n (1..40).</summary>
    public static bool GetSlot(int n) => n switch
    {
        1 => Level01,
        2 => Level02,
        3 => Level03,
        4 => Level04,
        5 => Level05,
        6 => Level06,
        7 => Level07,
        8 => Level08,
        9 => Level09,
        10 => Level10,
        11 => Level11,
        12 => Level12,
        13 => Level13,
        14 => Level14,
        15 => Level15,
        16 => Level16,
        17 => Level17,
        18 => Level18,
        19 => Level19,
        20 => Level20,
        21 => Level21,
        22 => Level22,
        23 => Level23,
        24 => Level24,
        25 => Level25,
        26 => Level26,
        27 => Level27,
        28 => Level28,
        29 => Level29,
        30 => Level30,
        31 => Level31,
        32 => Level32,
        33 => Level33,
        34 => Level34,
        35 => Level35,
        36 => Level36,
        37 => Level37,
        38 => Level38,
        39 => Level39,
        40 => Level40,
        _ => false,
    };

    /// <summary>Sets slot flag n (1..40).</summary>
    public static void SetSlot(int n, bool value)
    {
        // There is no default case, so a number outside 1 to 40 changes nothing and raises no
        // error. SetSlot(41, true) is ignored, and GetSlot(41) then still gives false.
        switch (n)
        {
            // Touches this one flag: after SetSlot(1, true) and SetSlot(2, true) both Level01 and
            // Level02 are true.
            case 1: Level01 = value; break;
            case 2: Level02 = value; break;
            case 3: Level03 = value; break;
            case 4: Level04 = value; break;
            case 5: Level05 = value; break;
            case 6: Level06 = value; break;
            case 7: Level07 = value; break;
            case 8: Level08 = value; break;
            case 9: Level09 = value; break;
            case 10: Level10 = value; break;
            case 11: Level11 = value; break;
            case 12: Level12 = value; break;
            case 13: Level13 = value; break;
            case 14: Level14 = value; break;
            case 15: Level15 = value; break;
            case 16: Level16 = value; break;
            case 17: Level17 = value; break;
            case 18: Level18 = value; break;
            case 19: Level19 = value; break;
            case 20: Level20 = value; break;
            case 21: Level21 = value; break;
            case 22: Level22 = value; break;
            case 23: Level23 = value; break;
            case 24: Level24 = value; break;
            case 25: Level25 = value; break;
            case 26: Level26 = value; break;
            case 27: Level27 = value; break;
            case 28: Level28 = value; break;
            case 29: Level29 = value; break;
            case 30: Level30 = value; break;
            case 31: Level31 = value; break;
            case 32: Level32 = value; break;
            case 33: Level33 = value; break;
            case 34: Level34 = value; break;
            case 35: Level35 = value; break;
            case 36: Level36 = value; break;
            case 37: Level37 = value; break;
            case 38: Level38 = value; break;
            case 39: Level39 = value; break;
            case 40: Level40 = value; break;
        }
    }

    /// <summary>
    /// Puts the flags back to the state of a fresh process, which a scene change alone does not do
    /// for statics. It covers the slot flags only; any other static added to the class must be
    /// reset here too.
    /// </summary>
    internal static void ResetStatics()
    {
        // Runs from 1 to 40 inclusive, matching the cases of SetSlot; a smaller bound would leave
        // the last slots set.
        for (var n = 1; n <= 40; n++)
        {
            SetSlot(n, false);
        }
    }
}
