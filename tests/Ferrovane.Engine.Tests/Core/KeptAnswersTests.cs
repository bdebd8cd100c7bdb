/*
 * Exercises changes to a running scene: reparenting, late enabling, hiding, destroying, and
 * replaying sounds. Each test first steps the host so that a state is established, then changes
 * the scene and checks either at once or after another frame. Journals are usually cleared just
 * before the frame of interest, so an entry found afterwards belongs to that frame.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Core;

/// <summary>
/// The engine keeps some answers between frames (whether an object is active in the hierarchy, which
/// components may start, which trigger pairs touch, finished one-shots); these cases change the
/// hierarchy behind those answers and check that nothing stale is used.
/// </summary>
public class KeptAnswersTests
{
    [Fact]
    public void Moving_an_object_under_a_hidden_parent_and_back_is_seen_at_once_and_it_starts_when_it_is_back()
    {
        var journal = new List<string>();
        GameObject hiddenParent = null!, shownParent = null!, child = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            hiddenParent = scene.Create("hidden parent");
            hiddenParent.SetActive(false);
            shownParent = scene.Create("shown parent");
            child = scene.Create("child", parent: hiddenParent.Transform);
            child.AddComponent(new Recorder { Journal = journal, Id = "c" });
        });
        // Three frames give the scene time to settle with the child hidden through its parent; not
        // even awake may be journalled.
        host.Step(3);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(journal);

        child.Transform.SetParent(shownParent.Transform);
        // Read before any step: the new parent must count immediately, not from the next frame on.
        Assert.True(child.ActiveInHierarchy);
        host.Step();
        Assert.Contains("c:start", journal);
        Assert.Contains("c:update", journal);

        child.Transform.SetParent(hiddenParent.Transform);
        Assert.False(child.ActiveInHierarchy);
        journal.Clear();
        // The component has already started, yet under the hidden parent it must receive no update
        // either.
        host.Step();
        Assert.Empty(journal);

        // The child is still under `hiddenParent` here, so showing that parent shows the child,
        // and hiding its former parent below must not affect it.
        hiddenParent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        shownParent.SetActive(false);
        Assert.False(shownParent.ActiveInHierarchy);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_enabled_frames_after_the_scene_started_still_starts_before_its_first_update()
    {
        var journal = new List<string>();
        Recorder late = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            late = scene.Create("late").AddComponent(new Recorder { Journal = journal, Id = "l" });
            late.Enabled = false;
        });
        // Five frames put the scene's own start phase well behind before the component is enabled.
        host.Step(5);
        journal.Clear();
        late.Enabled = true;
        host.Step();
        // Awake is absent because it already ran while the component was disabled; start still has
        // to come before the first update.
        Assert.Equal(new[] { "l:enable", "l:start", "l:update", "l:late" }, journal);
    }

    [Fact]
    public void A_body_hidden_inside_a_volume_leaves_it_and_enters_again_when_shown()
    {
        var journal = new List<string>();
        GameObject train = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            scene.Create("zone", "Station").AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
            train = scene.Create("train", "Player");
            train.AddComponent<Rigidbody>();
            train.AddComponent(new BoxCollider { IsTrigger = false });
            train.AddComponent(new Recorder { Journal = journal, Id = "t" });
        });
        // The zone and the train share the same starting position, so the train is inside the
        // volume without being moved.
        host.Step(2);
        Assert.Contains("t:enter Station", journal);

        train.SetActive(false);
        journal.Clear();
        host.Step();
        // The hidden train still receives its leave, and nothing else: an exact match also rules
        // out updates on the inactive object.
        Assert.Equal(new[] { "t:leave Station" }, journal);
        host.Step(3);
        // Three more frames add no second leave, so the pair was dropped after the first.
        Assert.Single(journal);

        train.SetActive(true);
        journal.Clear();
        host.Step();
        // The position never changed, so this enter comes only from showing the train again.
        Assert.Contains("t:enter Station", journal);
    }

    [Fact]
    public void A_volume_destroyed_while_touched_leaves_no_contact_behind_and_a_new_one_is_entered()
    {
        var journal = new List<string>();
        GameObject train = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            scene.Create("first", "Station").AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
            train = scene.Create("train", "Player");
            train.AddComponent<Rigidbody>();
            train.AddComponent(new BoxCollider { IsTrigger = false });
            train.AddComponent(new Recorder { Journal = journal, Id = "t" });
        });
        host.Step(2);
        host.Destroy(host.Find("first")!);
        // The destroy is given a frame to take effect, and any leave for "first" lands here,
        // before the journal is cleared.
        host.Step();
        var second = host.Scene.Create("second", "Tunnel");
        second.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        // From here on a Station entry could only come from the destroyed volume.
        journal.Clear();
        host.Step();
        Assert.Contains("t:enter Tunnel", journal);
        Assert.DoesNotContain(journal, j => j.Contains("Station"));
    }

    [Fact]
    public void Finished_one_shots_are_reused_with_rising_serials_and_their_new_clip()
    {
        var host = TestHost.WithScene((scene, _) => scene.Create("speaker").AddComponent<AudioSource>());
        host.Step();
        var source = host.Find("speaker")!.GetComponent<AudioSource>()!;
        // The clip's 0.01 s is shorter than one frame of about 0.0167 s, so two steps are enough
        // to finish it.
        source.PlayOneShot(new AudioClip("click", 0.01f));
        // The number is copied out now, since the list is empty by the time it is compared.
        var first = source.OneShots[0].Serial;
        host.Step(2);
        Assert.Empty(source.OneShots);

        source.PlayOneShot(new AudioClip("horn", 1f), 0.5f);
        var shot = Assert.Single(source.OneShots);
        Assert.Equal("horn", shot.Clip.Name);
        Assert.Equal(0.5f, shot.Volume);
        // No frame has passed since the horn was played, so elapsed time left over from the click
        // would show up here.
        Assert.Equal(0f, shot.Elapsed);
        Assert.True(shot.Serial > first);
    }
}
