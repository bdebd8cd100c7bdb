namespace Ferrovane.Game.World;

/// <summary>Lowers every track flag of <see cref="Manager"/>: at app launch and at each driving scene's start.</summary>
public static class TrackFlags
{
    public static void Reset()
    {
        Manager.failed = Manager.laevelfailedNR = Manager.speedslow = Manager.exit = Manager.complete = Manager.completes = false;
        Manager.DropStays = Manager.DropStay = Manager.once = Manager.dropmsg = Manager.Instation = Manager.StagRun = false;
        Manager.Right = Manager.Left = Manager.Rights = Manager.Lefts = Manager.OffJunction = false;
    }
}
