using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>Each mission's best time and best earnings, written at completion only when beaten.</summary>
public class RecordTests
{
    private static readonly TestMissionPlan FinalStation = new()
    {
        Zones = new[] { new TestZone("Complete", 300f, 340f) },
    };

    /// <summary>Plays mission 1 to its completion with the clock running for the given frames and the earnings given.</summary>
    private static MissionFixture Finish(Dictionary<string, int> save, int clockFrames, int earnings)
    {
        var f = MissionFixture.Start(FinalStation, prepare: s =>
        {
            Levels1.Level01 = true;
            foreach (var (k, v) in save)
            {
                s.Prefs.SetInt(k, v);
            }
        });
        f.PastIntro();
        GameplayManager.start = true;
        f.Step(clockFrames);
        f.Services.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, earnings);
        MissionFixture.Speed(0f);
        f.PutBody(320f);
        Assert.True(f.StepUntil(() => f.Gm.CompletePanel.ActiveSelf, 200) > 0);
        foreach (var k in new[] { "Level01BestTimeMs", "Level01BestEarnings" })
        {
            save[k] = f.Pref(k);
        }
        return f;
    }

    [Fact]
    public void A_record_is_written_only_when_beaten_and_the_panel_says_when_one_falls()
    {
        var save = new Dictionary<string, int>();
        var first = Finish(save, 600, 100);
        // 600 frames of clock, and the frame the train stood in the final station.
        Assert.InRange(save["Level01BestTimeMs"], 10000, 10040);
        Assert.Equal(175, save["Level01BestEarnings"]);
        Assert.Equal((true, true), (first.Gm.Record!.NewTime, first.Gm.Record.NewEarnings));
        Assert.StartsWith("New record!", first.Gm.RecordTextComplete.Text);
        var best = save["Level01BestTimeMs"];

        var slower = Finish(save, 900, 0);
        Assert.Equal((best, 175), (save["Level01BestTimeMs"], save["Level01BestEarnings"]));
        Assert.False(slower.Gm.Record!.NewRecord);
        Assert.DoesNotContain("New record", slower.Gm.RecordTextComplete.Text);
        Assert.Contains("best earned 175 $$", slower.Gm.RecordTextComplete.Text);

        var richer = Finish(save, 900, 200);
        Assert.Equal((best, 275), (save["Level01BestTimeMs"], save["Level01BestEarnings"]));
        Assert.Equal((false, true), (richer.Gm.Record!.NewTime, richer.Gm.Record.NewEarnings));

        Finish(save, 300, 0);
        Assert.InRange(save["Level01BestTimeMs"], 5000, 5040);
        Assert.Equal(275, save["Level01BestEarnings"]);
    }

    // The store commits a batch whole or not at all (a kill between its writes keeps none of them), so the
    // cash, the unlock and the records of one completion must all be in one.
    [Fact]
    public void A_completion_pays_unlocks_and_records_in_one_batch()
    {
        var f = Finish(new Dictionary<string, int>(), 600, 100);

        var batch = Assert.Single(f.Services.Prefs.Batches);
        Assert.Equal(
            new[] { "Level01", "Level01BestEarnings", "Level01BestTimeMs", PrefKeys.PrizeMoney, PrefKeys.PrizeMoneyCompleted }.Order(StringComparer.Ordinal),
            batch.Order(StringComparer.Ordinal));
        Assert.Equal(175, f.Pref(PrefKeys.PrizeMoney));
    }

    [Fact]
    public void A_failed_run_writes_no_record()
    {
        var f = MissionFixture.Start(prepare: s => Levels1.Level01 = true);
        f.PastIntro();
        Manager.laevelfailedNR = true;
        f.Step(61);
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        Assert.Null(f.Gm.Record);
        Assert.DoesNotContain(f.Services.Prefs.Snapshot().Keys, k => k.Contains("Best", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(62350, 275, true, "New record!\nBest time 1:02.350 · best earned 275 $$")]
    [InlineData(0, 75, false, "Best time -- · best earned 75 $$")]
    public void The_record_line_reads_as_time_and_cash(int ms, int cash, bool isNew, string text) =>
        Assert.Equal(text, MissionRecords.Text(new MissionRecord(ms, cash, isNew, false)));
}
