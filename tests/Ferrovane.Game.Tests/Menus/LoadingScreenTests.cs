/*
 * Steps the loading screen frame by frame and checks when it hands over, how its bar fills, what
 * its status line reads and which host settings it changes on entry. Each test builds its own
 * MenuHost, sets stored or static state, then calls Open, which already runs the scene's first
 * frame. Frame counts after Open are therefore one less than the number of frames the scene has
 * run. A change of scene takes two steps: PendingSceneLoad is set in one frame and the new scene
 * stands in the next.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

public sealed class LoadingScreenTests
{
    [Fact]
    public void A_fresh_launch_reaches_the_main_menu_at_twelve_seconds_and_not_before()
    {
        var app = new MenuHost().Open(SceneIndex.Loading);

        // With the frame run by Open this makes 720 frames, 12 s at 60 per second. The next step
        // sets the pending load and the one after it swaps the scene.
        app.Step(719);
        Assert.Equal(SceneIndex.Loading, app.Host.Scene.BuildIndex);
        Assert.Null(app.Host.PendingSceneLoad);

        app.Step();
        Assert.Equal(SceneIndex.MainMenu, app.Host.PendingSceneLoad);
        app.Step();
        Assert.Equal(SceneIndex.MainMenu, app.Host.Scene.BuildIndex);
        Assert.NotNull(app.Host.Scene.FindAny("MainMenus"));
    }

    [Fact]
    public void The_scene_it_opens_is_the_one_assigned_before_it_was_entered()
    {
        // The constructor calls LaunchState.Reset, so the static target is assigned after it and
        // before Open.
        var app = new MenuHost();
        Loading.LeveltoLoad = SceneIndex.LevelSelection;
        app.Open(SceneIndex.Loading);

        var frames = app.StepUntilScene(SceneIndex.LevelSelection, 800);

        Assert.Equal(721, frames);
        Assert.Equal(SceneIndex.LevelSelection, Loading.LeveltoLoad);
    }

    [Theory]
    [InlineData(60f, 286)]
    [InlineData(30f, 286)]
    public void The_bar_fills_by_a_fixed_step_per_frame(float fps, int framesToFull)
    {
        var app = new MenuHost(fps).Open(SceneIndex.Loading);
        var bar = app.Component<Loading>().loadingbar;

        // Open ran one frame, so 284 more make 285 with the bar still short, and the 286th fills
        // it. The count is the same at both rates, so the time differs: 286 / 60 is about 4.8 s,
        // 286 / 30 about 9.5 s.
        app.Step(framesToFull - 2);
        Assert.True(bar.FillAmount < 1f);
        app.Step();
        Assert.Equal(1f, bar.FillAmount);
        app.Step(10);
        Assert.Equal(1f, bar.FillAmount);
        Assert.InRange(framesToFull / fps, fps >= 60f ? 4.7f : 9.4f, fps >= 60f ? 4.9f : 9.6f);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(23f, false)]
    [InlineData(25f, true)]
    public void Below_about_24_frames_per_second_the_bar_is_not_full_when_the_scene_changes(float fps, bool full)
    {
        var app = new MenuHost(fps).Open(SceneIndex.Loading);
        var bar = app.Component<Loading>().loadingbar;

        // The bar needs 286 frames while the scene changes after 12 s. At 20 frames per second
        // that is 240 frames, a fill of about 0.84; 23 gives 276, still short, and 25 gives 300,
        // enough.
        while (app.Host.PendingSceneLoad == null)
        {
            app.Step();
        }

        Assert.Equal(full, bar.FillAmount >= 1f);
        if (fps == 20f)
        {
            Assert.InRange(bar.FillAmount, 0.83f, 0.85f);
        }
    }

    [Theory]
    [InlineData(1, "Fetching Data...")]
    [InlineData(3, "Connecting to Server...")]
    [InlineData(5, "Loading Levels...")]
    [InlineData(7, "Validating User Data...")]
    [InlineData(9, "Getting Version Info...")]
    [InlineData(11, "Please Wait...")]
    public void Each_status_text_replaces_the_line_at_its_second(int second, string text)
    {
        var app = new MenuHost().Open(SceneIndex.Loading);
        var line = app.Label("LoadingText");

        app.Step(60 * second - 1);
        Assert.NotEqual(text, line.Text);
        app.Step();
        Assert.Equal(text, line.Text);
    }

    [Fact]
    public void The_status_line_first_types_its_scene_text()
    {
        var app = new MenuHost().Open(SceneIndex.Loading);
        var line = app.Label("LoadingText");

        Assert.True(app.Shown("LoadingTextOB"));
        Assert.Equal("L", line.Text);
        // The first letter is there after the first frame, and the second comes within six more,
        // 0.1 s at this rate.
        app.Step(6);
        Assert.Equal("Lo", line.Text);
        app.Step(50);
        Assert.Equal(LoadingSceneBuilder.StatusSceneText, line.Text);
    }

    [Fact]
    public void A_long_scene_text_is_still_typing_behind_the_first_status_text()
    {
        const string story = "Preparing your railway line";
        var app = new MenuHost(registry: LoadingWithStatusText(story)).Open(SceneIndex.Loading);
        var line = app.Label("LoadingText");

        app.Step(59);
        var typed = line.Text;
        Assert.StartsWith(typed, story);
        Assert.InRange(typed.Length, 10, 12);

        app.Step();
        // Only the start is compared, since the typing may add a letter in the same frame. It goes
        // on appending to whatever the line holds, so the untyped rest of the story ends up behind
        // the status text.
        Assert.StartsWith("Fetching Data...", line.Text);
        app.Step(100);
        Assert.Equal("Fetching Data..." + story[typed.Length..], line.Text);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void The_music_setting_applies_from_the_first_frame(int onMusic, bool pausedBefore, bool paused)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.OnMusic, onMusic);
        // The audio starts in the opposite state to the expected one, so the screen must set it
        // itself. Among the tested values just 1 pauses; 2 plays like 0.
        app.Host.Audio.Paused = pausedBefore;

        app.Open(SceneIndex.Loading);

        Assert.Equal(paused, app.Host.Audio.Paused);
        Assert.True(app.Host.KeepAwake);
    }

    [Fact]
    public void Time_runs_again_when_the_loading_screen_opens()
    {
        var app = new MenuHost();
        app.Host.Time.TimeScale = 0f;

        app.Open(SceneIndex.Loading);
        app.StepUntilScene(SceneIndex.MainMenu, 800);

        Assert.Equal(1f, app.Host.Time.TimeScale);
    }

    /// <summary>
    /// Registers a loading scene that is built as usual and then given another status text, in
    /// place before the first frame starts typing it.
    /// </summary>
    private static SceneRegistry LoadingWithStatusText(string text)
    {
        var registry = GameScenes.CreateRegistry();
        registry.Register(SceneIndex.Loading, new DelegateSceneBuilder((scene, host) =>
        {
            new LoadingSceneBuilder().Build(scene, host);
            scene.FindAny("LoadingText")!.GetComponent<Label>()!.Text = text;
        }));
        return registry;
    }
}
