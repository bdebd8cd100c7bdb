/*
 * Tests the monkey, which plays the game at random from a seed, and the saves it starts from. Run
 * calls MonkeyRunner with its output caught in memory and hands back the exit code and the parsed
 * JSON report that the asserts read. One test uses the game's own scenes; another passes in a
 * registry with a single frozen scene, to see when the monkey reports that a player would be
 * stuck.
 */
using System.Text.Json;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Tests.Sim;

public class MonkeyPlayTests
{
    [Theory]
    [InlineData(MonkeySave.Seeded, 39, 4, int.MaxValue, 0)]
    [InlineData(MonkeySave.TutorialHalf, 0, 0, 300, 2)]
    [InlineData(MonkeySave.Fresh, 0, 0, 0, 0)]
    public void Each_save_starts_where_its_name_says(string save, int missionsDone, int trainsBought, int cash, int engineStep)
    {
        var prefs = new MemoryPreferences();

        MonkeySave.Apply(save, prefs);

        Assert.Equal(missionsDone, Enumerable.Range(1, MissionTable.Count).Count(n => prefs.GetInt(PrefKeys.Level(n)) == 1));
        // The last mission must stay undone in every save, the seeded one with its 39 completed
        // missions included.
        Assert.Equal(0, prefs.GetInt(PrefKeys.Level(MissionTable.Count)));
        // Trains without an ownership key are left out of the count, which is why a fresh save
        // gives 0.
        Assert.Equal(trainsBought, TrainTable.All.Count(t => t.OwnershipKey != null && prefs.GetInt(t.OwnershipKey) == 1));
        Assert.Equal(cash, prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(engineStep, prefs.GetInt(PrefKeys.EngineStart));
        Assert.Null(KeyRules.FirstViolation(prefs));
    }

    [Fact]
    public void From_the_seeded_save_it_drives_missions_to_their_end_at_least_as_often_as_it_leaves_them()
    {
        // The monkey walks out of a mission at random; with this seed it plays four missions to their end in the time.
        var (code, report, _) = Run(30000, 3);

        Assert.Equal(0, code);
        Assert.Equal(MonkeySave.Seeded, report.GetProperty("save").GetString());
        var ended = report.GetProperty("missionsEnded").GetInt32();
        Assert.True(ended >= 1, "no mission reached its complete or fail panel");
        // Leaving is random, so the balance of ended and left missions belongs to this seed and
        // frame count; a change in how the monkey draws its choices can shift it.
        Assert.True(ended >= report.GetProperty("missionsLeft").GetInt32());
        var perMission = report.GetProperty("framesPerMission").EnumerateObject().ToList();
        Assert.NotEmpty(perMission);
        // The property names of framesPerMission are mission numbers, so each must parse and lie
        // in the mission table.
        Assert.All(perMission, p => Assert.InRange(int.Parse(p.Name), 1, MissionTable.Count));
        Assert.Equal(3, report.GetProperty("residentMemoryMb").GetArrayLength());
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "the game is paused in scene 0 with nothing to press for 600 frames")]
    public void A_paused_game_must_always_offer_a_way_out(bool noButton, string? violation)
    {
        var registry = new SceneRegistry();
        // Takes the place of the loading scene, so the frozen scene is the one the monkey meets.
        registry.Register(SceneIndex.Loading, new DelegateSceneBuilder((scene, host) =>
        {
            scene.Create("Freezer").AddComponent<Freezer>();
            if (!noButton)
            {
                // The handler does nothing and the game stays paused, yet no violation is
                // expected: having something to press is enough.
                UiKit.Button(scene, UiKit.Canvas(scene, "Canvas").Transform, "Resume", new(600, 320, 80, 80), "Resume", () => { });
            }
        }));

        // 2000 frames leave ample room for the 600 paused frames after which the violation is
        // reported.
        var (_, report, _) = Run(2000, 3, registry);

        Assert.Equal(violation, report.GetProperty("violation").GetString());
    }

    private static (int Code, JsonElement Report, string Error) Run(int frames, int seed, SceneRegistry? registry = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var original = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even when the run throws.
        Console.SetError(error);
        try
        {
            var code = MonkeyRunner.Run(new AppOptions(), frames, seed, output, registry);
            // Clone gives an element that does not depend on the JsonDocument, which goes out of
            // reach here.
            return (code, JsonDocument.Parse(output.ToString()).RootElement.Clone(), error.ToString());
        }
        finally
        {
            Console.SetError(original);
        }
    }

    /// <summary>Stops the game's time on its first frame, as a pause does.</summary>
    private sealed class Freezer : Component
    {
        /// <summary>
        /// Set on each Update and not just once, so a time scale written elsewhere is overwritten
        /// again.
        /// </summary>
        public override void Update() => Host.Time.TimeScale = 0f;
    }
}
