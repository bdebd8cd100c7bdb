/*
 * Covers moving from one scene to another through a registry that maps build indices to scene
 * builders. `LoadScene` only records the request; the following `Step` builds the scene, removes
 * old objects, and raises or handles a build failure. The tests therefore look at the host before
 * and after that step. One test uses `BuildWithoutRunning` instead, which returns a scene without
 * a frame.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void Loading_a_scene_replaces_the_old_objects_at_the_next_frame_except_survivors()
    {
        var journal = new List<string>();
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder((scene, _) =>
        {
            scene.Create("old").AddComponent(new Recorder { Journal = journal, Id = "old" });
            var music = scene.Create("music");
            music.AddComponent(new Recorder { Journal = journal, Id = "music" });
            // The flag is set on the parent only; the child, which does not set it, must be kept
            // along with it.
            music.SurvivesSceneChange = true;
            scene.Create("child", "Untagged", music.Transform);
        }));
        registry.Register(1, new DelegateSceneBuilder((scene, _) => scene.Create("new").AddComponent(new Recorder { Journal = journal, Id = "new" })));
        var host = TestHost.Create(registry, new TestServices());
        host.LoadScene(0);
        host.Step();
        host.LoadScene(1);
        // The load has been requested but no frame has run, so the old scene must still be intact.
        Assert.NotNull(host.Find("old"));
        journal.Clear();
        host.Step();
        Assert.Equal(1, host.Scene.BuildIndex);
        Assert.Null(host.Find("old"));
        Assert.NotNull(host.Find("music"));
        Assert.NotNull(host.Find("child"));
        Assert.NotNull(host.Find("new"));
        Assert.Contains("old:destroy", journal);
        Assert.DoesNotContain("music:destroy", journal);
        // The survivor already started in scene 0; it carries on with updates and must not be
        // started a second time.
        Assert.DoesNotContain("music:start", journal);
        Assert.Contains("music:update", journal);
    }

    [Fact]
    public void A_scene_built_without_running_has_its_widgets_but_none_of_its_steps()
    {
        var journal = new List<string>();
        var registry = new SceneRegistry();
        registry.Register(3, new DelegateSceneBuilder((scene, _) =>
        {
            var go = scene.Create("panel");
            go.AddComponent(new Recorder { Journal = journal });
            go.AddComponent<Button>().Shortcut = Key.K;
        }));
        var host = TestHost.Create(registry, new TestServices());
        var scene = host.BuildWithoutRunning(3);
        Assert.Equal(3, scene.BuildIndex);
        // The button must already be listed for drawing although no frame has run; the recorder,
        // not being a widget, does not count.
        Assert.Equal(Key.K, Assert.IsType<Button>(Assert.Single(host.Ui.DrawOrder)).Shortcut);
        // Even awake and enable are held back, not just the frame steps.
        Assert.Empty(journal);
    }

    [Fact]
    public void Delayed_calls_of_destroyed_objects_never_run()
    {
        var journal = new List<string>();
        Recorder r = null!;
        var registry = new SceneRegistry();
        // No id is given, so the recorder uses its default "r", which the expected "r:ping"
        // depends on.
        registry.Register(0, new DelegateSceneBuilder((scene, _) => r = scene.Create("r").AddComponent(new Recorder { Journal = journal })));
        registry.Register(1, new DelegateSceneBuilder((_, _) => { }));
        var host = TestHost.Create(registry, new TestServices());
        host.LoadScene(0);
        host.Step();
        // Due after about 6 frames, while the scene holding the recorder is replaced at the next
        // one.
        r.Invoke(r.Ping, 0.1f);
        host.LoadScene(1);
        // 30 frames make 0.5 s, well beyond the 0.1 s delay, so a surviving call would have run.
        host.Step(30);
        Assert.DoesNotContain("r:ping", journal);
    }

    [Fact]
    public void An_unknown_build_index_fails_with_a_message_naming_it()
    {
        var host = TestHost.Create(new SceneRegistry(), new TestServices());
        host.LoadScene(9);
        // The exception comes from the step, not from `LoadScene(9)`. No fallback scene is set
        // here, so it reaches the caller.
        var e = Assert.Throws<SceneBuildException>(() => host.Step());
        Assert.Contains("9", e.Message);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_falls_back_and_tells_the_player_what_is_wrong()
    {
        var registry = new SceneRegistry();
        registry.Register(3, new DelegateSceneBuilder((scene, _) => scene.Create("missions")));
        registry.Register(4, new DelegateSceneBuilder((scene, _) =>
        {
            // Created before the throw, so the failed build leaves something behind that must not
            // turn up in the fallback scene.
            scene.Create("half-built");
            throw new SceneBuildException("scene 4: content/snow.json: missions[0].route[0].length: must be positive");
        }));
        var services = new TestServices();
        var host = TestHost.Create(registry, services);
        // With a fallback set, the same kind of failure no longer leaves `Step` as an exception:
        // scene 3 is loaded in that very frame.
        host.FallbackScene = 3;
        host.LoadScene(4);
        host.Step();
        Assert.Equal(3, host.Scene.BuildIndex);
        Assert.NotNull(host.Find("missions"));
        Assert.Null(host.Find("half-built"));
        // The log must carry the builder's own message with file and path, so the faulty entry can
        // be found.
        Assert.Contains(services.Log.Errors, e => e.Contains("content/snow.json: missions[0].route[0].length: must be positive"));
        // Exactly one toast: the player is told once.
        Assert.Single(services.Platform.Toasts);
    }
}
