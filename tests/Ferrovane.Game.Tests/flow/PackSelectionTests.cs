/*
 * Checks how missions from pack files join the forty built-in ones in mission selection: their
 * numbering, their locks, what starting one sets, and what a bad file leaves behind. Each test
 * writes its pack and installs it before the screen opens, and Dispose clears the fixture
 * afterwards.
 */
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Content;
using Ferrovane.Game.Tests.Menus;

namespace Ferrovane.Game.Tests.Flow;

public sealed class PackSelectionTests : IDisposable
{
    private readonly PackFixture packs = new();

    public void Dispose() => packs.Dispose();

    [Fact]
    public void Pack_missions_follow_the_forty_each_open_once_the_one_before_it_in_its_pack_is_done()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        app.Step(2);
        Assert.True(app.Shown("PackMission41"));
        Assert.True(app.Shown("PackMission41Tag"));
        Assert.False(app.Shown("PackMission41L"));
        Assert.True(app.Shown("PackMission42L"));

        // Completion is stored under the pack's name and the mission's place in it, so 01 belongs
        // to mission 41. One frame later 42 is open, while 43 still waits for 42.
        app.Prefs.SetInt("Pack.ridge.01", 1);
        app.Step(1);
        Assert.False(app.Shown("PackMission42L"));
        Assert.True(app.Shown("PackMission43L"));
    }

    [Fact]
    public void Playing_a_pack_mission_loads_its_scene_with_its_slot_and_only_its_slot()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost();
        // Finishing the pack's second mission is enough to open its third, number 43, though the
        // first is not marked done.
        app.Prefs.SetInt("Pack.ridge.02", 1);
        app.Open(SceneIndex.LevelSelection).Step(2);
        app.Click("PackMission43");
        Assert.Equal(43, PackMissions.Playing!.Info.Number);
        Assert.Equal(SceneIndex.GreenLand, Loading.LeveltoLoad);
        // Mission 43 is the third in its pack and so uses slot 3; no other slot from 1 to 10 may
        // be set.
        Assert.Equal(new[] { 3 }, Enumerable.Range(1, 10).Where(Levels1.GetSlot));
        Assert.Contains("C_Pack_ridge_03", app.Services.Analytics.Events);
    }

    [Fact]
    public void A_locked_pack_mission_does_not_start()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        app.Step(2);
        // Calls Play directly, so the refusal must come from the method itself and not from a
        // covered button.
        app.Component<PackSelection>().Play(45);
        Assert.Null(PackMissions.Playing);
    }

    [Fact]
    public void A_broken_pack_is_noted_and_the_forty_are_all_there()
    {
        packs.Write("broken.json", "{}");
        packs.Install();
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        app.Step(2);
        Assert.Equal("1 pack file(s) not loaded: run check", app.Label("PacksBroken").Text);
        Assert.All(Enumerable.Range(1, 40), n => Assert.True(app.Shown($"Mission{n:00}")));
    }
}
