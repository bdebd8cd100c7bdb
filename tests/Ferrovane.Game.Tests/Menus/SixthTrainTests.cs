/*
 * Proves that a train added to the trains file alone is taken up by the showroom, the purchase
 * flow and a mission. The roster is made by copying a shipped entry and reading the result through
 * the ordinary reader, then put in use in the static train table. Showroom tests drive the screen
 * by keys, while the mission test loads the snow scene directly. The table is restored after each
 * test so that other tests see the shipped trains.
 */
using System.Text.Json.Nodes;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Content;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>A trains file with a sixth train, and nothing else changed: the showroom, buying and the mission take it up.</summary>
public sealed class SixthTrainTests : IDisposable
{
    private const string Name = "Coastal Sprinter";
    private const int Price = 2500;

    /// <summary>
    /// xUnit calls this after each test, also when an assertion fails, so the six-train roster does
    /// not leak into other tests through the static table.
    /// </summary>
    public void Dispose() => TrainTable.Restore();

    [Fact]
    public void The_sixth_train_gets_a_bay_a_card_with_its_price_and_a_buy_button()
    {
        var app = Showroom(cash: 0);
        var selection = app.Component<TrainSelection>();
        Browse(app, 5);

        Assert.Equal(5, selection.Index);
        Assert.Equal(6, selection.trains.Length);
        Assert.True(app.Shown("Name5") && app.Shown("Specs5") && app.Shown("Select5"));
        Assert.Equal(Name, app.Label("NameText5").Text);
        Assert.Equal($"Price: {Price} $$", app.Label("SpecsPrice5").Text);
        Assert.Equal("Train 6 of 6", app.Label("SpecsPlace5").Text);
        Assert.Equal("Train 5 of 6", app.Label("SpecsPlace4").Text);
        // The buy button lies over the choose button, so a hit at the centre of the choose button
        // must land on the buy button while the train is not owned.
        Assert.Same(app.Button("PurchasedLockbtn5"), app.Host.Ui.HitTest(app.Button("Select5").Rect.Center));
        Assert.False(app.Shown("btnnext"));
        Assert.Equal(new[] { "train6.LeadCab", "train6.Middle", "train6.TailCab" },
            selection.trains[5].GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!.Name).Distinct().Order());
    }

    [Fact]
    public void The_sixth_train_is_bought_and_chosen_like_the_others()
    {
        var app = Showroom(cash: Price);
        Browse(app, 5);

        // The first Enter opens the question and the second confirms it. The cash equals the
        // price, so the balance ends at 0.
        app.Tap(Key.Enter);
        Assert.Equal($"Buy {Name} for {Price} $$?", app.Label("PurchaseQuestion").Text);
        app.Tap(Key.Enter);

        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(1, app.Prefs.GetInt("Train6Owned"));
        // Train6Purchased is written when the fifth train is bought, so the sixth train's
        // ownership is kept under Train6Owned instead. Mixing up the two keys would give the sixth
        // train away with the fifth.
        Assert.Equal(0, app.Prefs.GetInt("Train6Purchased"));
        Assert.Equal("Owned", app.Label("SpecsPrice5").Text);
        Assert.False(app.Object("PurchasedLockbtn5").ActiveSelf);

        app.Tap(Key.Enter);
        Assert.Equal(new[] { 6 }, Enumerable.Range(1, 7).Where(TrainSelection.GetTrainFlag));
        Assert.Equal("B_010_Train6Selected", app.Services.Analytics.Events[^1]);
        Assert.True(app.Component<TrainSelection>().FireEffects[5].IsShown());
        // The departure wait is 3 s, or 180 frames, but counting starts after the tap, hence a
        // range that begins below 180.
        Assert.InRange(app.StepUntilScene(SceneIndex.LevelSelection, 200), 170, 182);
    }

    [Fact]
    public void Buying_the_fifth_train_does_not_give_the_sixth_away()
    {
        // 2000 is exactly the fifth train's price, so the purchase goes through and leaves nothing
        // for the sixth.
        var app = Showroom(cash: 2000);
        Browse(app, 4);
        app.Tap(Key.Enter);
        app.Tap(Key.Enter);
        app.Tap(Key.Right);

        Assert.Equal(1, app.Prefs.GetInt("Train6Purchased"));
        Assert.True(app.Shown("PurchasedLockbtn5"));
        Assert.Equal($"Price: {Price} $$", app.Label("SpecsPrice5").Text);
    }

    [Fact]
    public void A_mission_shows_the_sixth_trains_model_when_it_is_chosen()
    {
        // The reset comes first because it also puts back the trains in play; done after Use, it
        // would discard the sixth train.
        LaunchState.Reset();
        TrainTable.Use(Roster());
        Levels1.SetSlot(1, true);
        TrainSelection.SetTrainFlag(6, true);
        var host = TestHost.Create(GameScenes.CreateRegistry(), new TestServices());
        host.LoadScene(SceneIndex.Snow);
        host.Step();
        var gm = host.Scene.FindComponents<GameplayManager>().Single();

        // The sixth train's cars arrive as the one entry of MoreTrains. The second to fifth trains
        // are switched off as objects, whereas the first train's cars are checked for disabled
        // renderers.
        var sixth = Assert.Single(gm.MoreTrains);
        Assert.All(sixth, car => Assert.True(car.ActiveInHierarchy));
        Assert.All(new[] { gm.Train2, gm.Train3, gm.Train4, gm.Train5 }.SelectMany(s => s), car => Assert.False(car.ActiveSelf));
        Assert.All(gm.Train1, car => Assert.False(car.GetComponent<MeshRenderer>()!.Enabled));
    }

    /// <summary>The shipped trains and one more, read through the same reader as the shipped file.</summary>
    internal static TrainRoster Roster()
    {
        var json = TrainsFileTests.Shipped();
        // The copy is needed because a JSON node can have only one parent, so adding the second
        // train's own node to the array again would throw. Fields not overwritten below keep the
        // second train's values.
        var sixth = json["trains"]![1]!.DeepClone().AsObject();
        sixth["name"] = Name;
        sixth["model"] = 6;
        sixth["price"] = Price;
        sixth["recommended"] = 0;
        sixth["picture"] = "train2";
        sixth["look"]!["body"] = "#2090B0";
        json["trains"]!.AsArray().Add(sixth);
        var result = TrainsReader.Read("fixture/trains.json", json.ToJsonString());
        // Joining the faults into the message shows why the reader refused the fixture, for
        // example after a new rule for train entries.
        Assert.True(result.Ok, string.Join("\n", result.Faults));
        return result.Value!;
    }

    private static MenuHost Showroom(int cash)
    {
        // The host resets every launch value, the trains in play among them, so the roster goes in after it.
        var app = new MenuHost();
        TrainTable.Use(Roster());
        app.Prefs.SetInt(PrefKeys.PrizeMoney, cash);
        return app.Open(SceneIndex.TrainSelection);
    }

    private static void Browse(MenuHost app, int position)
    {
        for (var i = 0; i < position; i++)
        {
            app.Tap(Key.Right);
        }
    }
}
