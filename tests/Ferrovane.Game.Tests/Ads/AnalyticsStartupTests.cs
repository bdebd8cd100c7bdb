/*
 * Checks when AnalyticsInitializationProcess starts the analytics dependency check and how the
 * outcome reaches the log. Scene puts the component into a small scene, and the tests step frames
 * by hand, so the delay is counted in frames and not in clock time. The answer arrives off the
 * frame loop, so tests that expect an error read it through ErrorsOnceLogged. Where the answer
 * must be held back or must fail, SlowAnalytics replaces the stock fake and the test completes its
 * task itself.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Ads;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

public class AnalyticsStartupTests
{
    /// <summary>
    /// Static launch state outlives a test, so it is reset before the host is built. A caller
    /// passes its own services when the status must be set before the scene starts.
    /// </summary>
    private static (GameHost Host, TestServices Services) Scene(TestServices? services = null)
    {
        LaunchState.Reset();
        var s = services ?? new TestServices();
        var host = TestHost.WithScene((scene, _) => scene.Create("Analytics").AddComponent<AnalyticsInitializationProcess>(), s);
        return (host, s);
    }

    [Fact]
    public void The_check_starts_one_second_after_scene_start()
    {
        var (host, s) = Scene();
        // Sixty steps must still leave the log without the start line; the 61st writes it, and 120
        // more must not write it again.
        host.Step(60);
        Assert.DoesNotContain(AnalyticsInitializationProcess.StartLine, s.Log.Lines);
        host.Step();
        Assert.Single(s.Log.Lines, AnalyticsInitializationProcess.StartLine);
        host.Step(120);
        Assert.Single(s.Log.Lines, AnalyticsInitializationProcess.StartLine);
        Assert.Empty(s.Log.Errors);
    }

    [Theory]
    [InlineData("UnavailableDisabled")]
    [InlineData("UnavailableOther")]
    public void A_status_other_than_available_is_reported_once_by_name(string status)
    {
        var services = new TestServices();
        services.Analytics.DependencyStatus = status;
        var (host, s) = Scene(services);
        host.Step(62);

        var error = Assert.Single(ErrorsOnceLogged(s.Log));
        Assert.Contains(status, error);
    }

    [Fact]
    public void The_frame_loop_never_waits_for_a_slow_check()
    {
        var slow = new SlowAnalytics();
        var fake = new TestServices();
        // Built by hand so that only the analytics service differs; the log still belongs to the
        // fake, where the assertions read it.
        var services = new GameServices { Prefs = fake.Prefs, Platform = fake.Platform, Analytics = slow, Log = fake.Log, Settings = fake.Settings, Ads = fake.Ads, VideoAds = fake.VideoAds, Push = fake.Push };
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder((scene, _) => scene.Create("Analytics").AddComponent<AnalyticsInitializationProcess>()));
        var host = new GameHost(registry, services);
        host.LoadScene(0);

        // The check's task is still open here, so a frame loop that waited for it would hang
        // instead of reaching frame 120.
        host.Step(120);
        Assert.Equal(120, host.Time.FrameCount);
        Assert.Single(fake.Log.Lines, AnalyticsInitializationProcess.StartLine);
        Assert.Empty(fake.Log.Errors);

        // The result is set from another thread, as a real service might do, and joined so that it
        // is in place before the log is polled.
        var worker = new Thread(() => slow.Check.SetResult("UnavailableMissing"));
        worker.Start();
        worker.Join();

        Assert.Contains("UnavailableMissing", Assert.Single(ErrorsOnceLogged(fake.Log)));
    }

    [Fact]
    public void A_check_that_fails_outright_is_logged_as_an_error()
    {
        var slow = new SlowAnalytics();
        // The task has already failed before the scene loads, so the check meets the exception as
        // soon as it awaits.
        slow.Check.SetException(new InvalidOperationException("no service account"));
        var fake = new TestServices();
        var services = new GameServices { Prefs = fake.Prefs, Platform = fake.Platform, Analytics = slow, Log = fake.Log, Settings = fake.Settings, Ads = fake.Ads, VideoAds = fake.VideoAds, Push = fake.Push };
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder((scene, _) => scene.Create("Analytics").AddComponent<AnalyticsInitializationProcess>()));
        var host = new GameHost(registry, services);
        host.LoadScene(0);

        host.Step(62);

        Assert.Contains("no service account", Assert.Single(ErrorsOnceLogged(fake.Log)));
    }

    /// <summary>The check runs on the thread pool: its report is waited for (a few seconds at most).</summary>
    private static IReadOnlyList<string> ErrorsOnceLogged(ListLog log)
    {
        // A timeout does not throw here; the caller's Assert.Single then fails on the empty list.
        SpinWait.SpinUntil(() => log.Errors.Count > 0, TimeSpan.FromSeconds(5));
        return log.Errors;
    }

    private sealed class SlowAnalytics : IAnalytics
    {
        public TaskCompletionSource<string> Check { get; } = new();

        public void LogEvent(string name)
        {
        }

        public Task<string> CheckAndFixDependenciesAsync() => Check.Task;
    }
}
