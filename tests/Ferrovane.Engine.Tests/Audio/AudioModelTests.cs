/*
 * Checks playback bookkeeping without any sound output. Stepping the host moves sources forward,
 * and the tests read position, start count and running one-shots from them. Pausing one source or
 * the whole host must hold the position.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Audio;

public class AudioModelTests
{
    [Fact]
    public void A_paused_source_resumes_where_it_stopped_and_the_paused_listener_holds_every_source()
    {
        AudioSource music = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            music = scene.Create("music").AddComponent<AudioSource>();
            music.Clip = new AudioClip("music_snow", 12f);
            music.Loop = true;
        });
        host.Step();
        music.Play();
        host.Step(120);
        music.Pause();
        var at = music.PlaybackTime;
        host.Step(60);
        music.Play();
        // Play after Pause continues from the held position, and StartCount below stays 1 because
        // resuming is not a new start.
        Assert.Equal(at, music.PlaybackTime);
        host.Audio.Paused = true;
        host.Step(60);
        Assert.Equal(at, music.PlaybackTime);
        Assert.Equal(1, music.StartCount);
    }

    [Fact]
    public void Volumes_are_kept_within_0_and_1_and_one_shots_overlap()
    {
        AudioSource horn = null!;
        var host = TestHost.WithScene((scene, _) => horn = scene.Create("cam").AddComponent<AudioSource>());
        host.Step();
        horn.Volume = 3f;
        Assert.Equal(1f, horn.Volume);
        horn.Volume = -1f;
        Assert.Equal(0f, horn.Volume);
        var clip = new AudioClip("horn", 1.2f);
        horn.PlayOneShot(clip);
        host.Step(30);
        horn.PlayOneShot(clip);
        Assert.Equal(2, horn.OneShots.Count);
        // At 60 steps a second the first horn has now had 1.5 seconds, past its 1.2, while the
        // second has had only 1.0.
        host.Step(60);
        Assert.Single(horn.OneShots);
    }
}
