/*
 * Checks the dispatcher that runs posted actions on a thread of its own, in real time, alone and
 * under the simulated network. Tests wait for a signal from the worker before they read what it
 * wrote, since the order of the two threads is otherwise open.
 */
using System.Collections.Concurrent;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Ads;

public sealed class WorkerDispatcherTests
{
    /// <summary>
    /// Reached only when something fails: a wait ends at its signal, so a generous limit costs a
    /// passing run nothing.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Network_callbacks_arrive_on_the_worker_thread_after_the_load_delay()
    {
        using var dispatcher = new WorkerDispatcher();
        var screen = new AdScreen();
        var ads = new SimulatedMobileAds(new PlexaOptions { FillRate = 1, LoadDelaySeconds = 0.05 }, dispatcher, screen, new ListLog());
        ads.Initialize(PlexaRig.AppId);
        var banner = ads.CreateBanner(PlexaRig.Unit, AdSize.Banner, AdPosition.Bottom);
        var loadedOn = -1;
        using var loaded = new ManualResetEventSlim();
        banner.Loaded += () =>
        {
            // Written before the signal and read after the wait, so the test thread sees the
            // worker's value.
            loadedOn = Environment.CurrentManagedThreadId;
            loaded.Set();
        };

        banner.Load(AdRequest.Empty);
        // Read before the 0.05 s load delay has run out, so the banner must not be on screen yet.
        var onScreenAtOnce = screen.Banners().Count;

        Assert.True(loaded.Wait(Patience));
        Assert.Equal(0, onScreenAtOnce);
        Assert.NotEqual(Environment.CurrentManagedThreadId, loadedOn);
        Assert.Equal(dispatcher.WorkerThreadId, loadedOn);
        Assert.Single(screen.Banners());
    }

    [Fact]
    public void Actions_run_by_due_time_then_in_posting_order_and_a_throwing_one_is_logged()
    {
        var log = new ListLog();
        using var dispatcher = new WorkerDispatcher(log);
        var order = new ConcurrentQueue<string>();
        // Counts the five named actions; the throwing one never signals.
        using var done = new CountdownEvent(5);
        void Add(string name)
        {
            order.Enqueue(name);
            done.Signal();
        }

        dispatcher.Post(() => Add("late"), 0.15);
        dispatcher.Post(() => Add("first"));
        // Stands between two actions due at once, so "second" arriving shows that the worker
        // outlives a fault.
        dispatcher.Post(() => throw new InvalidOperationException("handler fault"));
        dispatcher.Post(() => Add("second"));
        dispatcher.Post(() => Add("middle"), 0.05);
        dispatcher.Post(() => Add("third"));

        Assert.True(done.Wait(Patience));
        Assert.Equal(["first", "second", "third", "middle", "late"], order);
        Assert.Contains("handler fault", Assert.Single(log.Errors));
    }

    [Fact]
    public void After_dispose_pending_and_new_actions_never_run()
    {
        var ran = 0;
        var dispatcher = new WorkerDispatcher();
        // Due in 30 s, so it is still pending when the dispatcher is disposed.
        dispatcher.Post(() => Interlocked.Increment(ref ran), 30);

        dispatcher.Dispose();
        dispatcher.Post(() => Interlocked.Increment(ref ran));
        // A second Dispose must pass without an exception.
        dispatcher.Dispose();

        Assert.Equal(0, Volatile.Read(ref ran));
    }
}
