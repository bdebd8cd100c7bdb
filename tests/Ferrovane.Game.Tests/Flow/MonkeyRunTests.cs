using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Services.Bootstrap;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Game.Tests.Flow;

/// <summary>
/// The seeded monkey over the whole game with the real services: the preference store in a fresh data
/// folder, advert callbacks on the networks' worker thread, full-screen adverts watched to the end at once.
/// The networks load without delay, so adverts and rewards arrive from the worker while the frames run;
/// exactly when varies from run to run, and the rules must hold whatever the timing.
/// </summary>
public sealed class MonkeyRunTests
{
    /// <summary>A new player (only mission 1 open, tutorial pending) and one with missions 1 to 20 done and cash to spend.</summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(13, true)]
    public void Random_play_through_every_screen_keeps_the_game_within_its_rules(int seed, bool veteran)
    {
        LaunchState.Reset();
        var dataDir = Directory.CreateTempSubdirectory("ferrovane-monkey-").FullName;
        try
        {
            var log = new ListLog();
            var loads = new List<int>();
            MonkeyReport report;
            KeyWatch watch;
            using (var session = ServiceBootstrap.Create(Options(dataDir), new RecordingPlatform(), log))
            {
                if (veteran)
                {
                    MakeVeteran(session.Services.Prefs);
                }
                var real = session.Services;
                watch = new KeyWatch(real.Prefs);
                var services = new GameServices
                {
                    Prefs = watch,
                    Platform = real.Platform,
                    Analytics = real.Analytics,
                    Log = real.Log,
                    Settings = real.Settings,
                    Ads = real.Ads,
                    VideoAds = real.VideoAds,
                    Push = real.Push,
                };
                var host = new GameHost(GameScenes.CreateRegistry(), services);
                host.SceneLoaded += scene => loads.Add(scene.BuildIndex);
                report = new Monkey(host, seed).Run(20000);
            }

            Assert.True(report.Passed, $"{report.Violation} at frame {report.ViolationFrame}");
            Assert.All(new[] { 0, 1, 2, 3 }, i => Assert.Contains(i, report.FramesPerScene.Keys));
            Assert.Contains(report.FramesPerScene.Keys, SceneIndex.IsEnvironment);
            // A mission is entered through the loading screen or reloaded by its own restart, and left through
            // the loading screen for the main menu or mission selection; at least one mission was left.
            var left = 0;
            for (var i = 1; i < loads.Count; i++)
            {
                if (SceneIndex.IsEnvironment(loads[i]))
                {
                    Assert.Contains(loads[i - 1], new[] { SceneIndex.Loading, loads[i] });
                }
                if (SceneIndex.IsEnvironment(loads[i - 1]) && !SceneIndex.IsEnvironment(loads[i]))
                {
                    Assert.Equal(SceneIndex.Loading, loads[i]);
                    if (i + 1 < loads.Count)
                    {
                        Assert.Contains(loads[i + 1], new[] { SceneIndex.MainMenu, SceneIndex.LevelSelection });
                        left++;
                    }
                }
            }
            Assert.True(left > 0, "no mission was left for the menus: " + string.Join(" ", loads));
            Assert.All(watch.Written, key => Assert.True(KeyRules.IsKnown(key), $"unknown key \"{key}\" written"));
            Assert.DoesNotContain(log.Errors, e => e.Contains("failed", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    private static BootstrapOptions Options(string dataDir) => new()
    {
        DataDir = dataDir,
        AutoPlayAds = true,
        InlineDispatch = false,
        PushPollInterval = TimeSpan.Zero,
        Args = ["--AdNetworks:Plexa:LoadDelaySeconds=0", "--AdNetworks:Korvo:LoadDelaySeconds=0"],
    };

    private static void MakeVeteran(IPreferences prefs)
    {
        for (var n = 1; n <= 20; n++)
        {
            prefs.SetInt(PrefKeys.Level(n), 1);
        }
        prefs.SetInt(PrefKeys.TutorialEnd, 1);
        prefs.SetInt(PrefKeys.PrizeMoney, 1600);
    }
}
