/*
 * Plays a mission to its end, doubles the earnings through a rewarded video, and compares the
 * panel text with the balance read back from disk. It uses the real game scenes and a real SQLite
 * store, with scripted ad networks in place of live ones. The video result is reported from the
 * test thread or from a worker thread, and the payment must be the same.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Services.Storage;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>The complete panel's double-cash video: what the panel shows is what the save holds.</summary>
public sealed class DoubleCashPaymentTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each theory row, so the two rows do not share
    /// a store. Dispose then deletes the folder with its contents.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("ferrovane-double-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_doubled_earnings_on_the_panel_reach_the_saved_balance_once(bool resultOnWorkerThread)
    {
        var net2 = new ScriptedVideoNetwork { DefaultReady = true };
        string shown;
        using (var prefs = SqlitePreferences.Open(dataDir))
        {
            prefs.SetInt(PrefKeys.PrizeMoney, 40);
            prefs.SetInt(PrefKeys.TutorialEnd, 1);
            var (host, gm) = Mission(prefs, net2);
            prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 100);
            gm.LevelCompleteMethod();
            // The balance starts at 40. The mission pays 175: the 100 added above and 75 that the
            // game adds itself.
            Assert.Equal(40 + 175, prefs.GetInt(PrefKeys.PrizeMoney));

            var button = host.Scene.FindAny(MissionHudNames.DoubleCash)!.GetComponent<Button>()!;
            Assert.True(host.Ui.Click(button));
            host.Step();
            var play = net2.Latest();
            if (resultOnWorkerThread)
            {
                var worker = new Thread(() => play.Report(ShowResult.Finished));
                worker.Start();
                worker.Join();
            }
            else
            {
                play.Report(ShowResult.Finished);
            }
            // Reports the same result a second time. The earnings must stay at 2 x 175 = 350, so a
            // repeated callback may not pay again.
            play.Report(ShowResult.Finished);
            // Lets the game loop handle the result before the panel text is read.
            host.Step(2);
            shown = gm.PrizeMoneyTextComplete.Text;
        }

        // The first store is closed by now, so these values come from disk and not from memory.
        // The balance is 40 + 350 = 390, and the double-cash flag is back at 0.
        using var saved = SqlitePreferences.Open(dataDir);
        Assert.Equal(CashText.Of(350), shown);
        Assert.Equal((40 + 350, 350, 0), (saved.GetInt(PrefKeys.PrizeMoney), saved.GetInt(PrefKeys.PrizeMoneyCompleted), saved.GetInt(PrefKeys.AdCashDouble)));
    }

    private static (GameHost Host, GameplayManager Gm) Mission(IPreferences prefs, ScriptedVideoNetwork net2)
    {
        var mission = MissionTable.Get(1);
        LaunchState.Reset();
        // The flags are set after the reset, which could otherwise wipe them, and before the scene
        // loads, which needs them to pick the mission and train.
        Levels1.SetSlot(mission.SlotFlag, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
        var fake = new TestServices();
        fake.Settings.Values["Ads:networkid"] = "4128700";
        var services = new GameServices
        {
            Prefs = prefs,
            Platform = fake.Platform,
            Analytics = fake.Analytics,
            Log = fake.Log,
            Settings = fake.Settings,
            Ads = new ScriptedMobileAds(),
            VideoAds = net2,
            Push = fake.Push,
        };
        var host = new GameHost(GameScenes.CreateRegistry(), services);
        host.LoadScene(mission.SceneIndex);
        host.Step(5);
        return (host, host.Scene.FindComponents<GameplayManager>().Single());
    }
}
