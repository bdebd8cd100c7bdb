/*
 * Shares the track state as static flags, which belong to no single Manager instance and so keep
 * their values from one scene to the next until ResetFlags lowers them.
 */
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>Track flags: raised and lowered by the zones the player's train passes.</summary>
public sealed partial class Manager : Component
{
    public static bool failed;
    public static bool laevelfailedNR;
    public static bool speedslow;
    public static bool exit;
    public static bool complete;
    public static bool completes;
    public static bool DropStays;
    public static bool DropStay;
    /// <summary>
    /// Leaving the drop-off zone does not lower this, so the drop-off view is scheduled one time
    /// per reset.
    /// </summary>
    public static bool once;
    public static bool dropmsg;
    public static bool Instation;
    public static bool StagRun;
    public static bool Right;
    public static bool Left;
    public static bool Rights;
    public static bool Lefts;
    public static bool OffJunction;

    internal static void ResetFlags()
    {
        failed = laevelfailedNR = speedslow = exit = complete = completes = false;
        DropStays = DropStay = once = dropmsg = Instation = StagRun = false;
        Right = Left = Rights = Lefts = OffJunction = false;
    }
}
