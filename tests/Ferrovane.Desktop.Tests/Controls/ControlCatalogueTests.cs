/*
 * Checks the rows ControlCatalogue builds against the actions that scenes have once they run.
 * Catalogue builds the list from the scene registry, Running brings one scene up as a live host,
 * and the main test compares the two by id and default binding. Further tests hold ids and names
 * unique and readable, and cover a scene that fails to build. Both helpers are also used by the
 * Controls screen's tests.
 */
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>The Controls screen's list of every action, against the screens as they really run.</summary>
public sealed class ControlCatalogueTests
{
    internal static IReadOnlyList<ControlEntry> Catalogue()
    {
        // LaunchState is static and outlives a test, so it is reset before any scene is built from
        // it.
        LaunchState.Reset();
        return ControlCatalogue.Build(GameScenes.CreateRegistry(), new TestServices().Build());
    }

    /// <summary>The scene loaded and stepped as the player gets it (an environment with its first mission, up to the driving HUD).</summary>
    internal static GameHost Running(int scene)
    {
        if (SceneIndex.IsEnvironment(scene))
        {
            // The first mission in table order that plays in this scene is started; First throws
            // if an environment has no mission.
            return RealMission.Start(MissionTable.All.First(m => m.SceneIndex == scene).Number).Host;
        }
        LaunchState.Reset();
        var host = TestHost.Create(GameScenes.CreateRegistry(), new TestServices());
        host.LoadScene(scene);
        // A few steps let the scene's objects start before their bindings are read.
        host.Step(5);
        return host;
    }

    [Theory]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.TrainSelection)]
    [InlineData(SceneIndex.LevelSelection)]
    [InlineData(SceneIndex.Snow)]
    [InlineData(SceneIndex.Desert)]
    [InlineData(SceneIndex.GreenLand)]
    [InlineData(SceneIndex.City)]
    public void Every_action_of_a_running_screen_is_listed_with_the_binding_it_really_has(int scene)
    {
        // The title ties the two sides together: it selects the catalogue's rows and is handed to
        // ControlActions for the live ones.
        var title = HelpSheet.Title(scene);
        var screen = Catalogue().Where(e => e.Screen == title).ToList();
        // Fixed rows are left out and checked on their own below. A row with several ids is spread
        // into one pair per id, so the five drive buttons of the showroom give five pairs with the
        // same default.
        var listed = screen.Where(e => !e.Fixed).SelectMany(e => e.Ids.Select(id => (id, e.Default))).ToList();
        var host = Running(scene);
        var live = ControlActions.Of(host.Ui, title).Select(a => (a.Id, a.Binding)).ToList();
        // The next mission's key is given as the board is shown: the list has it as a fixed row.
        var moved = live.Where(a => a.Id.StartsWith(title + "/Mission", StringComparison.Ordinal)).ToList();
        // The count keeps the filter honest: if the mission action's id changed, nothing would be
        // moved and this would fail on the level selection.
        Assert.Equal(scene == SceneIndex.LevelSelection ? 1 : 0, moved.Count);
        Assert.All(moved, a => Assert.Contains(screen, e => e.Fixed && e.Default == a.Binding));
        // Without this, a screen with no actions would match an empty list and pass.
        Assert.NotEmpty(live);
        // The catalogue and the live scene may list actions in different orders, so both are
        // sorted by id before they are compared.
        Assert.Equal(live.Except(moved).OrderBy(a => a.Id, StringComparer.Ordinal), listed.OrderBy(a => a.id, StringComparer.Ordinal));
    }

    /// <summary>A renamed object would fall back to its "Screen/Object" name here, which no file knows: its row in ActionIds must follow.</summary>
    [Fact]
    public void Every_action_of_every_screen_has_an_id_of_its_own()
    {
        var ids = Catalogue().SelectMany(e => e.Ids).ToList();
        Assert.All(ids, id => Assert.True(ActionIds.Known(id), $"{id} has no id in ActionIds"));
        // Ids must be unique over all screens together, because controls.json is keyed by the id
        // alone.
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_list_names_each_action_once_with_its_panel_and_binds_repeated_cards_together()
    {
        var all = Catalogue();
        // Place joins screen and panel, as in "Main menu: Settings", so the same name may appear
        // again on another panel but not twice on one.
        Assert.Equal(all.Count, all.Select(e => (e.Place, e.Name)).Distinct().Count());
        Assert.Equal(all.Sum(e => e.Ids.Count), all.SelectMany(e => e.Ids).Distinct().Count());
        Assert.Contains(all, e => e is { Place: "Main menu: Settings", Name: "Controls" } && e.Default == new ControlBinding(Key.K, Key.None, PadButton.None));
        Assert.Contains(all, e => e is { Place: "Main menu: Settings", Name: "Music on" });
        Assert.Contains(all, e => e is { Place: "Driving: Pause", Name: "Restart" } && e.Default.Key == Key.R);
        Assert.Contains(all, e => e is { Place: "Driving", Name: "Junction lever left" } && e.Default == new ControlBinding(Key.A, Key.Left, PadButton.LeftShoulder));
        var drive = Assert.Single(all, e => e.Ids.Contains("showroom.drive-1"));
        // The five drive cards share one row, with their ids in order, so one rebind reaches all
        // of them.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => $"showroom.drive-{i}"), drive.Ids);
        Assert.Equal("Buy for …", Assert.Single(all, e => e.Ids.Contains("showroom.buy-2")).Name);
    }

    [Fact]
    public void A_driving_scene_that_cannot_be_built_gives_way_to_the_next_environment_and_is_logged()
    {
        LaunchState.Reset();
        var registry = GameScenes.CreateRegistry();
        // The builder for Snow is registered over the working one and throws, as it would for a
        // broken content file.
        registry.Register(SceneIndex.Snow, new DelegateSceneBuilder((_, _) => throw new SceneBuildException("content/snow.json: broken")));
        var services = new TestServices();
        var all = ControlCatalogue.Build(registry, services.Build());
        // The first id of each row is compared in order, so the driving rows must come out the
        // same although another environment supplied them.
        Assert.Equal(Catalogue().Select(e => e.Ids[0]), all.Select(e => e.Ids[0]));
        Assert.Contains(services.Log.Errors, e => e.Contains("scene 4 could not be laid out: content/snow.json: broken", StringComparison.Ordinal));
    }

    /// <summary>Every action reads as words on the Controls screen and in the help: no "<" or ">", and "Rate us" in its own letters.</summary>
    [Fact]
    public void Every_action_and_panel_is_named_in_words()
    {
        var all = Catalogue();
        // A name made only of signs, such as "<", has no letter and is caught here.
        Assert.DoesNotContain(all, e => !e.Name.Any(char.IsLetter));
        Assert.Contains(all, e => e.Place == "Train selection" && e.Name == "Previous train");
        Assert.Contains(all, e => e.Place == "Train selection" && e.Name == "Next train");
        Assert.Contains(all, e => e.Place == "Main menu: Rate us");
        Assert.DoesNotContain(all, e => e.Place.Contains("US", StringComparison.Ordinal));
    }

    /// <summary>
    /// Words splits a name at its capitals and keeps a capital only on the first word. A run such
    /// as US counts as one word, and a trailing Panel is dropped unless it is the whole name.
    /// </summary>
    [Theory]
    [InlineData("PausePanel", "Pause")]
    [InlineData("MusicOn", "Music on")]
    [InlineData("RateUSPanel", "Rate us")]
    [InlineData("TrainRecommendation", "Train recommendation")]
    [InlineData("Panel", "Panel")]
    public void Object_names_read_as_words(string name, string words) => Assert.Equal(words, ControlNames.Words(name));
}
