/*
 * Walks the whole menu path by keyboard and one click, from the first loading screen into the snow
 * scene. Each wait has a frame limit, so a stuck screen fails the test, and the final event list
 * proves the order of the steps.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Menus;

public sealed class HeadlessPathTests
{
    [Fact]
    public void Loading_menu_play_first_train_and_mission_1_lead_through_the_loading_screen_into_scene_4()
    {
        var app = new MenuHost().Open(SceneIndex.Loading);

        app.StepUntilScene(SceneIndex.MainMenu, 730);
        app.Host.Input.Tap(Key.Enter);
        app.StepUntilScene(SceneIndex.TrainSelection, 40);
        app.Host.Input.Tap(Key.Enter);
        app.StepUntilScene(SceneIndex.LevelSelection, 200);
        // The first train on offer sets train3Selected, although its analytics event says
        // Train1Selected.
        Assert.True(TrainSelection.train3Selected);

        app.Click("Mission01");
        Assert.Equal(SceneIndex.Snow, Loading.LeveltoLoad);
        app.StepUntilScene(SceneIndex.Loading, 1);
        app.StepUntilScene(SceneIndex.Snow, 730);

        Assert.True(Levels1.Level01);
        Assert.True(TrainSelection.train3Selected);
        Assert.Equal(new[] { "A_007_MenuMainSceneLoaded", "A_001_PlayBtn", "B_010_TrainSelectionSceneLoaded", "B_005_Train1Selected", "C_041_LevelSelectionSceneLoaded", "C_001_Level1" },
            app.Services.Analytics.Events);
    }
}
