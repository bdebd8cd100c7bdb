using Ferrovane.Game.Mission;

namespace Ferrovane.Tools.Sim;

/// <summary>A mission's records as the simulator reports them: best time in seconds (null while none), best earnings, whether the run set one.</summary>
public sealed record BestRecord(double? Time, int Earnings, bool NewRecord)
{
    public static BestRecord Of(MissionRecord r) =>
        new(r.BestTimeMs > 0 ? r.BestTimeMs / 1000.0 : null, r.BestEarnings, r.NewRecord);
}
