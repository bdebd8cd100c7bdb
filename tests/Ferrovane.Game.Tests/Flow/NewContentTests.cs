/*
 * Follows one player from buying an added train to driving it in an added environment, in a single
 * test. The pack and the roster are put in place before any screen opens, then keys and clicks
 * lead through the showroom and mission selection. The choices made there are held in static
 * state, which the mission scene picks up when it is loaded at the end.
 */
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Content;
using Ferrovane.Game.Tests.Menus;

namespace Ferrovane.Game.Tests.Flow;

/// <summary>
/// A sixth train and a fifth environment, each one data entry of a test fixture and no code: the showroom
/// sells the train, mission selection lists the environment's missions, and one of them plays with both.
/// </summary>
public sealed class NewContentTests : IDisposable
{
    /// <summary>
    /// The same colour as the #3060A0 written into the pack below; the two must stay equal.
    /// </summary>
    private static readonly Rgba CoastSky = new(0x30, 0x60, 0xA0);

    private readonly PackFixture packs = new();

    /// <summary>
    /// The roster is shared by the whole process, so it is put back even when the test fails.
    /// </summary>
    public void Dispose()
    {
        packs.Dispose();
        TrainTable.Restore();
    }

    [Fact]
    public void A_sixth_train_and_a_fifth_environment_are_in_the_showroom_and_mission_selection_and_play_together()
    {
        packs.Add("coast.json", SceneIndex.GreenLand, env =>
        {
            env["look"]!["sky"] = "#3060A0";
            env["music"] = "music_desert";
            env["timer"] = 777;
        });
        packs.Install();
        var app = new MenuHost();
        TrainTable.Use(SixthTrainTests.Roster());
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 2500);
        app.Open(SceneIndex.TrainSelection);

        // Positions count from 0, so five steps right from the first train reach position 5, whose
        // flag is 6.
        for (var i = 0; i < 5; i++)
        {
            app.Tap(Key.Right);
        }
        Assert.Equal("Coastal Sprinter", app.Label("NameText5").Text);
        app.Tap(Key.Enter);
        app.Tap(Key.Enter);
        app.Tap(Key.Enter);
        Assert.True(TrainSelection.GetTrainFlag(6));
        app.StepUntilScene(SceneIndex.LevelSelection, 200);
        app.Step(2);

        app.Tap(Key.PageDown);
        // Pack missions are numbered on from the forty built-in ones, so the ten of the first pack
        // are 41 to 50.
        Assert.All(Enumerable.Range(41, 10), n => Assert.True(app.Shown($"PackMission{n}"), $"mission {n}"));
        app.Click("PackMission41");
        Assert.Equal(SceneIndex.GreenLand, Loading.LeveltoLoad);

        // Loads the mission directly instead of waiting for the loading screen.
        app.Host.LoadScene(SceneIndex.GreenLand);
        app.Step();
        var gm = app.Component<GameplayManager>();
        Assert.Equal(CoastSky, app.Host.Scene.Look.Sky);
        Assert.Equal(777f, gm.timer);
        Assert.All(Assert.Single(gm.MoreTrains), car => Assert.True(car.ActiveInHierarchy));
    }
}
