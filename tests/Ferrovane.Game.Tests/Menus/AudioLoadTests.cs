/*
 * Checks that background music carries on through scene changes without being doubled. The first
 * test uses a tiny registry of two scenes to follow AudioLoad alone, and the others run the real
 * menu scenes through MenuHost. Scene loads take effect on a later step, so each load is followed
 * by stepping before the objects are examined.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

public sealed class AudioLoadTests
{
    [Fact]
    public void The_first_music_object_outlives_every_scene_and_later_copies_end_with_theirs()
    {
        // AudioLoad.created is static, so a value left by an earlier test would make the first
        // music object here count as a later copy.
        LaunchState.Reset();
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder((scene, _) => scene.Create("Music").AddComponent<AudioLoad>()));
        registry.Register(1, new DelegateSceneBuilder((scene, _) => scene.Create("Other")));
        var host = TestHost.Create(registry, new TestServices());

        host.LoadScene(0);
        host.Step();
        var first = host.Scene.FindAny("Music")!;
        host.LoadScene(1);
        host.Step();
        Assert.Same(first, host.Scene.FindAny("Music"));
        Assert.True(AudioLoad.created);

        host.LoadScene(0);
        host.Step();
        // Scene 0 builds its own Music again, so for now two exist; Single fails if there is no
        // second one or more than one.
        var copy = host.Scene.Objects.Single(o => o.Name == "Music" && o != first);
        Assert.False(copy.SurvivesSceneChange);
        host.LoadScene(1);
        host.Step();
        Assert.True(copy.Destroyed);
        Assert.Equal(new[] { first }, host.Scene.Objects.Where(o => o.Name == "Music"));
    }

    [Fact]
    public void The_menu_music_is_made_once_plays_on_across_scenes_and_is_the_menu_music_source()
    {
        var app = new MenuHost().Open(SceneIndex.Loading);
        var music = app.Object(LoadingSceneBuilder.MusicObjectName).GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal("music_menu", music.Clip!.Name);

        app.StepUntilScene(SceneIndex.MainMenu, 800);
        Assert.Same(music, app.Component<MainMenus>().MusicAudio);
        Assert.Equal(0.5f, music.Volume);

        app.Open(SceneIndex.Loading);
        // Unlike the two-scene case above, a second visit to the loading scene must not add even a
        // short-lived copy.
        Assert.Single(app.Host.Scene.Objects, o => o.Name == LoadingSceneBuilder.MusicObjectName);
        Assert.Single(app.Host.Audio.Sources, s => s == music);
    }

    [Fact]
    public void A_kept_music_source_advances_once_per_frame_after_scene_changes()
    {
        var app = new MenuHost().Open(SceneIndex.Loading);
        var music = app.Object(LoadingSceneBuilder.MusicObjectName).GetComponent<AudioSource>()!;
        app.Open(SceneIndex.MainMenu);
        app.Open(SceneIndex.TrainSelection);

        var before = music.PlaybackTime;
        app.Step(6);

        // Six frames at 60 per second make 0.1 seconds; a source advanced twice per frame would
        // show 0.2.
        Assert.Equal(0.1f, music.PlaybackTime - before, 4);
    }
}
