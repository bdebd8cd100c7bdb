namespace Ferrovane.Game.Mission;

/// <summary>A mission's best time (milliseconds of mission clock, 0 while none) and best earnings, and whether this run set one.</summary>
public sealed record MissionRecord(int BestTimeMs, int BestEarnings, bool NewTime, bool NewEarnings)
{
    public bool NewRecord => NewTime || NewEarnings;
}
