/*
 * Checks what the end of a mission writes to the save: a completion puts its writes into one
 * batch, and a failure writes nothing. Build wires a MissionOutcomes from loose parts, with
 * BatchWatch between it and the real preferences. The watch passes each call on and sorts the
 * written keys by whether a batch was open, so a write that slipped out of the batch shows up in
 * Outside.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class MissionOutcomesTests
{
    /// <summary>Notes which keys were written inside a batch and which outside.</summary>
    private sealed class BatchWatch(IPreferences inner) : IPreferences
    {
        /// <summary>
        /// A count and not a flag, so that the end of a nested batch would not make the outer one
        /// look closed.
        /// </summary>
        private int depth;

        public List<string> Inside { get; } = new();
        public List<string> Outside { get; } = new();
        public int Batches { get; private set; }

        public int GetInt(string key) => inner.GetInt(key);

        public void SetInt(string key, int value)
        {
            Note(key);
            inner.SetInt(key, value);
        }

        public int AddInt(string key, int delta)
        {
            Note(key);
            return inner.AddInt(key, delta);
        }

        public void Batch(Action writes)
        {
            Batches++;
            // Raised before the writes run, because they come back through this object's SetInt
            // and AddInt; the finally lowers it even when a write throws.
            depth++;
            try
            {
                inner.Batch(writes);
            }
            finally
            {
                depth--;
            }
        }

        private void Note(string key) => (depth > 0 ? Inside : Outside).Add(key);
    }

    private static (MissionOutcomes Outcomes, BatchWatch Prefs, MissionPartsScene Scene) Build()
    {
        LaunchState.Reset();
        // Set after the reset, which clears the launch state; it makes this the level whose keys
        // are written below.
        Levels1.Level01 = true;
        var s = new MissionPartsScene();
        var prefs = new BatchWatch(s.Services.Prefs);
        AudioSource Sound(string name) => s.Object(name).AddComponent<AudioSource>();
        var sounds = new MissionSounds(prefs, Sound("station"), Sound("engine"), Sound("brake"));
        var hud = new HudControls(Array.Empty<Engine.Core.GameObject>(), s.Object("right"), s.Object("left"), s.Object("off"));
        var latch = new OutcomeLatch();
        // The failure and the outcomes are given the same latch.
        var failure = new MissionFailure(latch, _ => { }, () => { });
        var panels = new OutcomePanels(s.Object("complete", false), s.Object("fail", false), s.Object("pause", false), s.Object("revive", false),
            s.Object("timesOver", false), s.Text("reason"), s.Text("records"));
        // Asking for the train's motion throws, so a test fails if an outcome reaches for it.
        var train = new MissionTrain(() => throw new InvalidOperationException("no train here"), Array.Empty<Splines.SplineFollower?>);
        var outcomes = new MissionOutcomes(prefs, s.Services.Analytics, new ListLog(), s.Host.Time, s.Host.Audio, () => 4, train, sounds, hud,
            latch, failure, new FailureCause(), panels, () => null, new MissionCalls(() => { }, () => { }, () => { }));
        return (outcomes, prefs, s);
    }

    [Fact]
    public void A_completion_writes_its_cash_unlock_and_records_as_one_batch()
    {
        var (outcomes, prefs, s) = Build();
        // Written straight to the inner preferences, so the watch does not note it.
        s.Services.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, 100);
        outcomes.Complete();
        Assert.Equal(1, prefs.Batches);
        Assert.Empty(prefs.Outside);
        // The order counts too: money first, then the level and its record.
        Assert.Equal(new[] { PrefKeys.PrizeMoneyCompleted, PrefKeys.PrizeMoney, "Level01", "Level01BestEarnings" }, prefs.Inside);
        // 175 is the 100 saved beforehand plus 75 for this completion.
        Assert.Equal((175, 1, 175), (s.Services.Prefs.GetInt(PrefKeys.PrizeMoney), s.Services.Prefs.GetInt("Level01"), outcomes.Record!.BestEarnings));
    }

    [Fact]
    public void A_failure_writes_nothing_to_the_save()
    {
        var (outcomes, prefs, s) = Build();
        outcomes.Fail(1f);
        // Both lists are joined, so a write counts whether batched or not.
        Assert.Empty(prefs.Inside.Concat(prefs.Outside));
        Assert.Equal(new[] { "D_001_Level1Failed" }, s.Services.Analytics.Events);
    }
}
