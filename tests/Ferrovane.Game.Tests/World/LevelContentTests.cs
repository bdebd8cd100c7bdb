/*
 * Checks the scenery groups, music and advert reward that LeveltoLoad handles in a mission scene.
 * Build lets a test set preferences first, then creates ten hidden-or-shown groups and a looping
 * music source around the component; start-up behaviour runs when the test steps the host. Slot
 * flags must therefore be set before that first step, while the station flag and the music
 * preference are also changed later to see what is followed frame by frame.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class LevelContentTests
{
    private sealed class Content
    {
        public GameHost Host = null!;
        public TestServices Services = new();
        public LeveltoLoad Level = null!;
        public AudioSource Music = null!;
    }

    private static Content Build(Action<TestServices>? prepare = null, bool withAdverts = false)
    {
        var c = new Content();
        // Runs before the scene is built, so values that are read only at start, such as the
        // listener volume, are already in place.
        prepare?.Invoke(c.Services);
        c.Host = TestHost.WithScene((scene, _) =>
        {
            if (withAdverts)
            {
                AdsManagerBuilder.EnsureCreated(scene);
            }
            var root = scene.Create("LevelContent");
            c.Level = root.AddComponent<LeveltoLoad>();
            for (var i = 0; i < 10; i++)
            {
                // Group names count from 1 while the array counts from 0, so Levels[5] is Group6.
                c.Level.Levels[i] = scene.Create($"Group{i + 1}", "Untagged", root.Transform);
            }
            var music = scene.Create("GamePlaySound");
            c.Music = music.AddComponent<AudioSource>();
            c.Music.Clip = new AudioClip("music_snow", 60f);
            c.Music.Loop = true;
            c.Level.GamePlaySound = c.Music;
        }, c.Services);
        return c;
    }

    /// <summary>
    /// Missions reuse the groups, and these rows fit a cycle of 15: 16 gives 1, 21 gives 6 and 40
    /// gives 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(21, 6)]
    [InlineData(16, 1)]
    [InlineData(40, 10)]
    public void The_missions_slot_flag_shows_its_group_only(int mission, int expectedGroup)
    {
        LaunchState.Reset();
        Levels1.SetSlot(MissionTable.SlotOf(mission), true);
        var c = Build();
        c.Host.Step(1);
        var shown = c.Level.Levels.Where(g => g.ActiveSelf).Select(g => g.Name).ToArray();
        Assert.Equal(new[] { $"Group{expectedGroup}" }, shown);
        // The event depends on the group and not on the mission number, so mission 16 logs it as
        // well.
        Assert.Equal(expectedGroup == 1, c.Services.Log.Lines.Contains("Level1Started"));
    }

    [Fact]
    public void Without_a_slot_flag_every_group_stays_hidden()
    {
        LaunchState.Reset();
        var c = Build();
        c.Host.Step(5);
        Assert.All(c.Level.Levels, g => Assert.False(g.ActiveSelf));
    }

    /// <summary>
    /// Only the value 1 silences the music here; 0 and 2 both give the audible volumes.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.2f)]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, 0.5f, 0.2f)]
    public void The_music_setting_sets_the_listener_and_the_music_volume(int onMusic, float listener, float music)
    {
        LaunchState.Reset();
        var c = Build(s => s.Prefs.SetInt("OnMusic", onMusic));
        c.Host.Step(2);
        Assert.Equal(listener, c.Host.Audio.Volume);
        Assert.Equal(music, c.Music.Volume);

        // Switched in the menus of another screen: the music follows at the next frame, the listener does not.
        c.Services.Prefs.SetInt("OnMusic", onMusic == 1 ? 0 : 1);
        c.Host.Step(1);
        Assert.Equal(onMusic == 1 ? 0.2f : 0f, c.Music.Volume);
        Assert.Equal(listener, c.Host.Audio.Volume);
    }

    [Fact]
    public void Music_paused_in_a_station_resumes_where_it_stopped()
    {
        LaunchState.Reset();
        var c = Build();
        // 120 frames are two seconds of play, which is where the range for the stopping point
        // comes from.
        c.Host.Step(120);
        Assert.True(c.Music.IsPlaying);
        Manager.Instation = true;
        c.Host.Step(1);
        var stoppedAt = c.Music.PlaybackTime;
        Assert.InRange(stoppedAt, 1.9f, 2.1f);
        // Three more seconds pass in the station without the playback time moving.
        c.Host.Step(180);
        Assert.True(c.Music.IsPaused);
        Assert.Equal(stoppedAt, c.Music.PlaybackTime);

        Manager.Instation = false;
        c.Host.Step(60);
        Assert.True(c.Music.IsPlaying);
        Assert.Equal(stoppedAt + 1f, c.Music.PlaybackTime, 0.05f);
        // A single start proves that the music was paused and resumed; stopping and playing again
        // would count a second one.
        Assert.Equal(1, c.Music.StartCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Watching_the_video_asks_the_advert_controller_marks_the_doubled_cash_reward_and_logs_its_event(bool withAdverts)
    {
        LaunchState.Reset();
        var c = Build(withAdverts: withAdverts);
        c.Host.Step(1);
        c.Level.Watchvideo();
        // The reward mark and the analytics event do not depend on an advert controller being
        // present. Only the log line checked last does.
        Assert.Equal(1, c.Services.Prefs.GetInt("AdCashDouble"));
        Assert.Equal(new[] { "A_003_RewardVideo" }, c.Services.Analytics.Events);
        Assert.Equal(withAdverts, c.Services.Log.Lines.Contains("OnShowRewardedvideo: looking for a rewarded video"));
    }
}
