using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Tools.Sim;

/// <summary>Remembers the latest way to fail that has begun, so a failed run can say why.</summary>
internal sealed class CauseWatch
{
    private bool barrier;
    private bool finalBarrier;
    private bool timeOut;
    private bool fuel;
    private bool health;

    public string? Latest { get; private set; }

    public void Watch(MissionView view)
    {
        Rise(ref finalBarrier, Manager.laevelfailedNR, "barrier-final");
        Rise(ref barrier, Manager.failed, "barrier");
        Rise(ref timeOut, GameplayManager.TimesUp, "time-out");
        Rise(ref fuel, GameplayManager.levelfail, "fuel-refused");
        // Health out writes "TimeBased" = 2; the countdown's own low health after another failure does not count.
        Rise(ref health, view.Host.Services.Prefs.GetInt(PrefKeys.TimeBased) == 2, "health");
    }

    private void Rise(ref bool was, bool now, string cause)
    {
        if (now && !was)
        {
            Latest = cause;
        }
        was = now;
    }
}
