/*
 * Checks rules shared by several menu screens, by writing preferences into a fresh host, opening
 * screens and reading back preferences, the keep-awake flag or the audio state. The theories
 * repeat one rule per screen, while the music test walks through four screens in a single run.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>Rules every menu screen keeps: the tutorial's end once missions 1 to 39 are done, the display kept awake, the music setting.</summary>
public sealed class ScreenRulesTests
{
    [Theory]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.TrainSelection)]
    [InlineData(SceneIndex.LevelSelection)]
    public void The_tutorial_ends_once_missions_1_to_39_are_all_done_and_not_before(int screen)
    {
        var app = new MenuHost();
        for (var n = 1; n <= 38; n++)
        {
            app.Prefs.SetInt(PrefKeys.Level(n), 1);
        }
        // 2 is a value other than 0 that still does not count as done; the mission needs exactly
        // 1. Once it is 1, a single frame ends the tutorial, so an open screen notices the change
        // without being reopened.
        app.Prefs.SetInt("Level39", 2);
        app.Open(screen);
        app.Step(5);
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.TutorialEnd));

        app.Prefs.SetInt("Level39", 1);
        app.Step();
        Assert.Equal(1, app.Prefs.GetInt(PrefKeys.TutorialEnd));
    }

    [Theory]
    [InlineData(SceneIndex.Loading)]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.TrainSelection)]
    [InlineData(SceneIndex.LevelSelection)]
    public void Every_screen_keeps_the_display_awake(int screen)
    {
        var app = new MenuHost().Open(screen);

        Assert.True(app.Host.KeepAwake);
    }

    [Fact]
    public void Music_switched_off_in_an_earlier_run_keeps_every_screen_silent()
    {
        var app = new MenuHost();
        // For this preference 1 means music off. One reading is taken on each of the four screens
        // passed, which gives the four values compared at the end.
        app.Prefs.SetInt(PrefKeys.OnMusic, 1);
        var paused = new List<bool>();

        app.Open(SceneIndex.Loading);
        paused.Add(app.Host.Audio.Paused);
        app.StepUntilScene(SceneIndex.MainMenu, 800);
        paused.Add(app.Host.Audio.Paused);
        app.Click("PlayButton");
        app.StepUntilScene(SceneIndex.TrainSelection, 60);
        paused.Add(app.Host.Audio.Paused);
        app.Component<TrainSelection>().train01selected();
        app.StepUntilScene(SceneIndex.LevelSelection, 200);
        paused.Add(app.Host.Audio.Paused);

        Assert.Equal(new[] { true, true, true, true }, paused);
    }
}
