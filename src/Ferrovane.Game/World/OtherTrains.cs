using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Mission;
using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>The other trains: entry 0 runs by its own train motion once activated, entries 1 to 8 stand until a "Pole" zone starts them.</summary>
public sealed class OtherTrains
{
    private readonly GameObject[] trains;
    private readonly IDebugLog log;

    public OtherTrains(GameObject[] trains, IDebugLog log)
    {
        this.trains = trains;
        this.log = log;
    }

    public void Activate()
    {
        var ai = trains.Length > 0 ? trains[0]?.GetComponent<TrainManager>() : null;
        if (ai != null)
        {
            ai.IsActive = true;
        }
        log.Log("AI is Active");
    }

    public void SetFollowers(bool on)
    {
        for (var i = 1; i <= 8 && i < trains.Length; i++)
        {
            var f = trains[i]?.GetComponent<SplineFollower>();
            if (f != null)
            {
                f.Enabled = on;
            }
        }
    }
}
