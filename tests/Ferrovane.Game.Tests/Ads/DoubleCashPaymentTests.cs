/*
 * Plays a mission to its complete panel and checks that the double-cash video pays once, however
 * its button and callbacks are worked. Mission starts the game's own scenes on a real SQLite store
 * with scripted advert networks, and Press clicks the button and runs a frame. The main test reads
 * the text on the panel, closes the store and opens it again, so the comparison is with what was
 * saved and not with values in memory. A second test checks that a finished doubling does not
 * block the next mission's offer.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Services.Storage;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>The complete panel's double-cash video: what the panel shows is what the save holds.</summary>
public sealed class DoubleCashPaymentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and
    /// starts with an empty store.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("ferrovane-double-").FullName;

    /// <summary>
    /// Runs after the test method has returned and its using declarations have closed the store, so
    /// the database files are no longer held open by it.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, true);

    /// <summary>
    /// The ways of overworking the button. The type is public because it is a parameter of a public
    /// theory method.
    /// </summary>
    public enum Abuse { PressAgainAfterTheVideo, PressTwiceBeforeTheVideo, BothNetworksReward, WorkerThreadsAtOnce }

    /// <summary>
    /// However the button is worked, the earnings are doubled once: the button goes once its video is
    /// granted, a press after that asks for no video, and a second pending doubling is dropped.
    /// </summary>
    [Theory]
    [InlineData(Abuse.PressAgainAfterTheVideo)]
    [InlineData(Abuse.PressTwiceBeforeTheVideo)]
    [InlineData(Abuse.BothNetworksReward)]
    [InlineData(Abuse.WorkerThreadsAtOnce)]
    public void The_earnings_are_doubled_once_and_the_balance_holds_what_the_panel_shows(Abuse abuse)
    {
        var net1 = new ScriptedMobileAds();
        var net2 = new ScriptedVideoNetwork { DefaultReady = true };
        string shown;
        using (var prefs = SqlitePreferences.Open(dataDir))
        {
            prefs.SetInt(PrefKeys.PrizeMoney, 40);
            prefs.SetInt(PrefKeys.TutorialEnd, 1);
            var (host, gm) = Mission(prefs, net1, net2);
            prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 100);
            gm.LevelCompleteMethod();
            // Of the 175 earned, the test put in 100 and the game adds 75. The balance is already
            // 40 + 175 = 215 before any video.
            Assert.Equal(40 + 175, prefs.GetInt(PrefKeys.PrizeMoney));
            var button = host.Scene.FindAny(MissionHudNames.DoubleCash)!.GetComponent<Button>()!;
            Press(host, button);
            switch (abuse)
            {
                case Abuse.PressAgainAfterTheVideo:
                    net2.Finish();
                    host.Step();
                    Assert.False(button.GameObject.ActiveSelf);
                    Assert.False(host.Ui.Click(button));
                    // Calls the handler directly, past the hidden button, so the handler itself
                    // must also refuse to start a second video.
                    host.Scene.FindComponents<LeveltoLoad>().Single().Watchvideo();
                    Assert.Single(net2.Plays);
                    break;
                case Abuse.PressTwiceBeforeTheVideo:
                    Press(host, button);
                    // Both presses get through because nothing has been granted yet, which leaves
                    // two plays that each report a finish.
                    Assert.Equal(2, net2.Plays.Count);
                    net2.Plays[0].Report(ShowResult.Finished);
                    net2.Plays[1].Report(ShowResult.Finished);
                    break;
                case Abuse.BothNetworksReward:
                    // The first network rewards without being asked to show, while the second
                    // network's play is still open, so both try to settle the same pending
                    // doubling.
                    net1.Rewarded.Reward();
                    net2.Finish();
                    break;
                case Abuse.WorkerThreadsAtOnce:
                    Press(host, button);
                    // The barrier releases both threads together so that their reports overlap.
                    // Its count must equal the number of plays, since a missing thread would leave
                    // the other waiting for good.
                    using (var go = new Barrier(2))
                    {
                        var workers = net2.Plays.Select(p => new Thread(() => { go.SignalAndWait(); p.Report(ShowResult.Finished); })).ToList();
                        workers.ForEach(w => w.Start());
                        // Joined inside the using block, so the barrier is not disposed while a
                        // thread may still be in it.
                        workers.ForEach(w => w.Join());
                    }
                    break;
            }
            host.Step(2);
            Assert.False(button.GameObject.ActiveSelf);
            // Taken while the scene and its store are still open; the comparison follows once the
            // store has been reopened.
            shown = gm.PrizeMoneyTextComplete.Text;
        }

        using var saved = SqlitePreferences.Open(dataDir);
        Assert.Equal(CashText.Of(350), shown);
        // Doubling 175 gives 350 earned, and the balance gains only the extra 175: 215 + 175 =
        // 390. A second doubling would show up in both figures.
        Assert.Equal((40 + 350, 350, RewardGrants.Doubled), (saved.GetInt(PrefKeys.PrizeMoney), saved.GetInt(PrefKeys.PrizeMoneyCompleted), saved.GetInt(PrefKeys.AdCashDouble)));
    }

    [Fact]
    public void The_next_mission_offers_the_doubling_again()
    {
        var net2 = new ScriptedVideoNetwork { DefaultReady = true };
        using var prefs = SqlitePreferences.Open(dataDir);
        prefs.SetInt(PrefKeys.TutorialEnd, 1);
        var (host, gm) = Mission(prefs, new ScriptedMobileAds(), net2);
        gm.LevelCompleteMethod();
        var button = host.Scene.FindAny(MissionHudNames.DoubleCash)!.GetComponent<Button>()!;
        Press(host, button);
        net2.Finish();
        host.Step();
        Assert.False(button.GameObject.ActiveSelf);

        // Reloads the same mission with the first run's doubling already stored, so the new run
        // must clear that marker before it can offer the button.
        host.LoadScene(host.Scene.BuildIndex);
        host.Step(5);
        // The earlier manager belongs to the unloaded scene, so it has to be looked up again.
        gm = host.Scene.FindComponents<GameplayManager>().Single();
        gm.LevelCompleteMethod();
        host.Step();
        Assert.True(host.Scene.FindAny(MissionHudNames.DoubleCash)!.ActiveInHierarchy);
    }

    /// <summary>
    /// Asserts that the click was accepted, so a hidden or disabled button fails here and not later
    /// in a confusing way.
    /// </summary>
    private static void Press(GameHost host, Button button)
    {
        Assert.True(host.Ui.Click(button));
        host.Step();
    }

    private static (GameHost Host, GameplayManager Gm) Mission(IPreferences prefs, ScriptedMobileAds net1, ScriptedVideoNetwork net2)
    {
        var mission = MissionTable.Get(1);
        // Static state is reset first, then the mission slot and the train are chosen, because the
        // mission scene is loaded directly without the menus that would set them.
        LaunchState.Reset();
        Levels1.SetSlot(mission.SlotFlag, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
        var fake = new TestServices();
        // Without a network id the controller leaves the second network uninitialised.
        fake.Settings.Values["Ads:networkid"] = "4128700";
        var services = new GameServices
        {
            Prefs = prefs,
            Platform = fake.Platform,
            Analytics = fake.Analytics,
            Log = fake.Log,
            Settings = fake.Settings,
            Ads = net1,
            VideoAds = net2,
            Push = fake.Push,
        };
        var host = new GameHost(GameScenes.CreateRegistry(), services);
        host.LoadScene(mission.SceneIndex);
        host.Step(5);
        return (host, host.Scene.FindComponents<GameplayManager>().Single());
    }
}
