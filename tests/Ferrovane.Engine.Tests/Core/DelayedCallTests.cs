/*
 * Checks when and in what order calls queued with `Invoke` run as a test host steps through
 * frames. `Setup` builds two recorders that share one journal and runs the first frame. Each test
 * then queues calls, steps the host, and reads the journal through `Calls`. A step lasts 1/60 s of
 * unscaled time, so the frame counts stand for due times.
 */
using Ferrovane.Engine.Core;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Core;

public class DelayedCallTests
{
    private static (GameHost Host, Recorder A, Recorder B, List<string> Journal) Setup()
    {
        var journal = new List<string>();
        Recorder a = null!, b = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            a = scene.Create("a").AddComponent(new Recorder { Journal = journal, Id = "a" });
            b = scene.Create("b").AddComponent(new Recorder { Journal = journal, Id = "b" });
        });
        // The first frame wakes and starts the recorders; clearing afterwards leaves only what the
        // test itself causes.
        host.Step();
        journal.Clear();
        return (host, a, b, journal);
    }

    /// <summary>
    /// Stepping also journals updates and late updates, so these are filtered out by the ending of
    /// the entry.
    /// </summary>
    private static List<string> Calls(List<string> journal) => journal.Where(j => j.EndsWith("ping") || j.EndsWith("pong")).ToList();

    [Fact]
    public void A_delayed_call_runs_once_when_its_scaled_time_has_come()
    {
        var (host, a, _, journal) = Setup();
        a.Invoke(a.Ping, 1f);
        // 59 frames are just short of 1 s; the 60th makes the call due.
        host.Step(59);
        Assert.Empty(Calls(journal));
        host.Step();
        Assert.Equal(new[] { "a:ping" }, Calls(journal));
        host.Step(120);
        Assert.Single(Calls(journal));
    }

    [Fact]
    public void Delayed_calls_stand_still_while_the_time_scale_is_0_and_resume_after()
    {
        var (host, a, _, journal) = Setup();
        a.Invoke(a.Ping, 0.5f);
        host.Step(15);
        host.Time.TimeScale = 0f;
        host.Step(600);
        Assert.Empty(Calls(journal));
        host.Time.TimeScale = 1f;
        // 15 frames before the pause and 14 after it make 29; the 600 paused frames add nothing,
        // so the 30th reaches 0.5 s.
        host.Step(14);
        Assert.Empty(Calls(journal));
        host.Step();
        Assert.Equal(new[] { "a:ping" }, Calls(journal));
    }

    [Fact]
    public void CancelInvoke_removes_every_pending_call_of_that_name_on_that_component_and_only_those()
    {
        var (host, a, b, journal) = Setup();
        a.Invoke(a.Ping, 0.5f);
        a.Invoke(a.Ping, 1f);
        a.Invoke(a.Pong, 1f);
        b.Invoke(b.Ping, 1f);
        a.CancelInvoke(a.Ping);
        Assert.False(a.IsInvoking(a.Ping));
        Assert.True(a.IsInvoking(a.Pong));
        host.Step(120);
        Assert.Equal(new[] { "a:pong", "b:ping" }, Calls(journal));
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_in_the_order_of_their_due_time()
    {
        var (host, a, b, journal) = Setup();
        b.Invoke(b.Ping, 0.2f);
        a.Invoke(a.Ping, 0.1f);
        host.Time.TimeScale = 0f;
        host.Step();
        // At scale 30 one frame covers about 0.5 s, so both calls fall due together although b was
        // queued first.
        host.Time.TimeScale = 30f;
        host.Step();
        Assert.Equal(new[] { "a:ping", "b:ping" }, Calls(journal));
    }
}
