/*
 * Pins down the order of steps inside a frame, along with lookup, scaled time and coroutines. The
 * tests build a small scene, step the host and compare the shared journal as an exact sequence, so
 * a missing, extra or misplaced step fails. Scene builders only assign the captured variables; the
 * lifecycle entries appear once the host steps.
 */
using System.Collections;
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void Contacts_come_before_frame_steps_then_delayed_calls_then_after_frame_steps()
    {
        var journal = new List<string>();
        Recorder body = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var zone = scene.Create("zone", "Station");
            zone.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 10);
            var train = scene.Create("train", "Player");
            // The train has the rigidbody and a solid box, while the zone keeps the collider's
            // default trigger setting. Both stay at their starting position, where the boxes
            // overlap.
            train.AddComponent<Rigidbody>();
            train.AddComponent(new BoxCollider { IsTrigger = false });
            body = train.AddComponent(new Recorder { Journal = journal, Id = "train" });
        });
        // This frame uses up awake, start and the trigger enter, so that the next one reports a
        // stay and holds only recurring steps.
        host.Step();
        // A delay of 0 does not run the call here: it waits for the next frame and lands between
        // update and late update.
        body.Invoke(body.Ping, 0f);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "train:stay Station", "train:update", "train:ping", "train:late" }, journal);
    }

    [Fact]
    public void A_new_scene_creates_every_component_before_any_is_started()
    {
        var journal = new List<string>();
        var host = TestHost.WithScene((scene, _) =>
        {
            scene.Create("a").AddComponent(new Recorder { Journal = journal, Id = "a" });
            scene.Create("b").AddComponent(new Recorder { Journal = journal, Id = "b" });
        });
        host.Step();
        // Awake and enable run in pairs per component, but start, update and late update each pass
        // over both components before the next kind begins.
        Assert.Equal(new[] { "a:awake", "a:enable", "b:awake", "b:enable", "a:start", "b:start", "a:update", "b:update", "a:late", "b:late" }, journal);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_shown_and_disabled_components_skip_their_steps()
    {
        var journal = new List<string>();
        GameObject hidden = null!;
        Recorder off = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            hidden = scene.Create("hidden");
            hidden.AddComponent(new Recorder { Journal = journal, Id = "h" });
            // Hidden while the scene is still being built, so even its awake is put off until the
            // object is first shown.
            hidden.SetActive(false);
            off = scene.Create("off").AddComponent(new Recorder { Journal = journal, Id = "off" });
            // Disabling a component differs from hiding its object: awake still runs, but enable,
            // start and the frame steps do not.
            off.Enabled = false;
        });
        host.Step();
        Assert.Equal(new[] { "off:awake" }, journal);
        journal.Clear();
        hidden.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "h:awake", "h:enable", "h:start", "h:update", "h:late" }, journal);
    }

    [Fact]
    public void Finding_by_tag_and_name_returns_the_first_active_match_in_creation_order()
    {
        GameObject a = null!, b = null!, c = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            a = scene.Create("x", "T");
            b = scene.Create("y", "T");
            c = scene.Create("x", "U");
        });
        host.Step();
        Assert.Same(a, host.FindWithTag("T"));
        Assert.Same(a, host.Find("x"));
        // Hiding a moves each search on to its next match: b by the tag T, c by the name x.
        a.SetActive(false);
        Assert.Same(b, host.FindWithTag("T"));
        Assert.Same(c, host.Find("x"));
    }

    [Fact]
    public void Scaled_time_and_frame_time_follow_the_time_scale()
    {
        var host = TestHost.WithScene((_, _) => { });
        host.Step(60);
        // 60 steps make 1 s, which fixes a step at 1/60 s; other frame counts in these tests rest
        // on that.
        Assert.Equal(1.0, host.Time.Time, 6);
        host.Time.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(0f, host.Time.DeltaTime);
        Assert.Equal(1.0, host.Time.Time, 6);
        // Unscaled time counts the 60 paused frames too, giving 2 s against 1 s of scaled time.
        Assert.Equal(2.0, host.Time.UnscaledTime, 6);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_waits_frames_and_scaled_seconds()
    {
        var journal = new List<string>();
        Recorder r = null!;
        // The recorder gets a list of its own, so its lifecycle entries do not mix with those of
        // the routine.
        var host = TestHost.WithScene((scene, _) => r = scene.Create("r").AddComponent(new Recorder { Journal = new List<string>() }));
        host.Step();
        r.StartCoroutine(Routine(journal));
        // No step has run since the start, so "begin" must have been written inside
        // `StartCoroutine` itself.
        Assert.Equal(new[] { "begin" }, journal);
        host.Step();
        Assert.Equal(new[] { "begin", "after frame" }, journal);
        host.Time.TimeScale = 0f;
        // 120 frames are 2 s of unscaled time, well past the half second, so a wait on unscaled
        // time would end here.
        host.Step(120);
        Assert.Equal(2, journal.Count);
        host.Time.TimeScale = 1f;
        // The wait began at scale 1 but has gathered no time yet: 29 frames fall short of 0.5 s
        // and the 30th completes it.
        host.Step(29);
        Assert.Equal(2, journal.Count);
        host.Step(1);
        Assert.Equal(new[] { "begin", "after frame", "after half a second" }, journal);
    }

    /// <summary>
    /// Each entry marks how far the routine got: the null yield waits for one frame, the second
    /// yield for scaled seconds.
    /// </summary>
    private static IEnumerator Routine(List<string> journal)
    {
        journal.Add("begin");
        yield return null;
        journal.Add("after frame");
        yield return new WaitForSeconds(0.5f);
        journal.Add("after half a second");
    }
}
