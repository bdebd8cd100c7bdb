/*
 * Checks which of a run's time and earnings replace the stored ones, and that preferences and a
 * later read agree with the answer.
 */
using Ferrovane.Game.Mission;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class MissionRecordsTests
{
    /// <summary>
    /// Time and earnings are judged apart: 70000 ms with 275 against 60000 and 175 keeps the time
    /// and raises only the earnings. A stored time of 0 gives way to 60000, yet a run time of 0
    /// does not beat 60000.
    /// </summary>
    [Theory]
    // Stored time and earnings, this run's, then what is stored after and which records fell.
    [InlineData(0, 0, 60000, 175, 60000, 175, true, true)]
    [InlineData(60000, 175, 61000, 175, 60000, 175, false, false)]
    [InlineData(60000, 175, 59999, 100, 59999, 175, true, false)]
    [InlineData(60000, 175, 70000, 275, 60000, 275, false, true)]
    [InlineData(60000, 175, 0, 0, 60000, 175, false, false)]
    // Equalling the best time or earnings is no record.
    [InlineData(60000, 175, 60000, 175, 60000, 175, false, false)]
    [InlineData(60000, 175, 60000, 200, 60000, 200, false, true)]
    public void A_record_is_written_only_when_beaten(int time, int cash, int runTime, int runCash, int bestTime, int bestCash, bool newTime, bool newCash)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("Level05BestTimeMs", time);
        prefs.SetInt("Level05BestEarnings", cash);
        var r = new MissionRecords(prefs).Offer("Level05", runTime, runCash);
        Assert.Equal(new MissionRecord(bestTime, bestCash, newTime, newCash), r);
        Assert.Equal((bestTime, bestCash), (prefs.GetInt("Level05BestTimeMs"), prefs.GetInt("Level05BestEarnings")));
        // A new instance has only the preferences to read from, and reading reports no new
        // records.
        Assert.Equal(r with { NewTime = false, NewEarnings = false }, new MissionRecords(prefs).Read("Level05"));
    }
}
