using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The records of each mission in the save, beside its completion key. A finished run writes a record
/// only when it beats the one stored: a shorter time (any time beats none) or higher earnings.
/// </summary>
public sealed class MissionRecords
{
    private readonly IPreferences prefs;

    public MissionRecords(IPreferences prefs)
    {
        this.prefs = prefs;
    }

    /// <summary>The records as stored, with nothing new.</summary>
    public MissionRecord Read(string completionKey) =>
        new(prefs.GetInt(RecordKeys.BestTimeMs(completionKey)), prefs.GetInt(RecordKeys.BestEarnings(completionKey)), false, false);

    /// <summary>Writes what this run beat and returns the records as they stand after it.</summary>
    public MissionRecord Offer(string completionKey, int timeMs, int earnings)
    {
        var stored = Read(completionKey);
        var newTime = timeMs > 0 && (stored.BestTimeMs == 0 || timeMs < stored.BestTimeMs);
        var newEarnings = earnings > stored.BestEarnings;
        if (newTime)
        {
            prefs.SetInt(RecordKeys.BestTimeMs(completionKey), timeMs);
        }
        if (newEarnings)
        {
            prefs.SetInt(RecordKeys.BestEarnings(completionKey), earnings);
        }
        return new MissionRecord(newTime ? timeMs : stored.BestTimeMs, newEarnings ? earnings : stored.BestEarnings, newTime, newEarnings);
    }

    /// <summary>The complete panel's line, each number named: "Best time 1:02.350 · best earned 275 $$", under "New record!" when one fell.</summary>
    public static string Text(MissionRecord r)
    {
        var time = r.BestTimeMs > 0 ? TimeText(r.BestTimeMs) : "--";
        var line = "Best time " + time + " · best earned " + NumberText.Of(r.BestEarnings) + " $$";
        return r.NewRecord ? "New record!\n" + line : line;
    }

    private static string TimeText(int ms) =>
        (ms / 60000).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" +
        (ms / 1000 % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "." +
        (ms % 1000).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
}
