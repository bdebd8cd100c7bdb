/*
 * Changes a scene after the engine has worked out an answer about it, and checks that the next
 * answer fits the new state. Most cases build a small scene through TestHost, step it until the
 * first answer exists, make one change and then read a property or step again. Recorder components
 * write what happens to them into a shared journal as "id:event", and clearing it just before a
 * step leaves only that step's entries to compare. The world matrix cases compare with a product
 * worked out afresh by Composed.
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
        // These steps let the engine settle on "inactive" for the child before it is moved, so
        // there is an old answer to go stale.
        host.Step(3);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(journal);

        child.Transform.SetParent(shownParent.Transform);
        // No step runs between the move and this read, so SetParent itself must make the old
        // answer void.
        Assert.True(child.ActiveInHierarchy);
        host.Step();
        Assert.Contains("c:start", journal);
        Assert.Contains("c:update", journal);

        child.Transform.SetParent(hiddenParent.Transform);
        Assert.False(child.ActiveInHierarchy);
        journal.Clear();
        host.Step();
        Assert.Empty(journal);

        // The child now stands under hiddenParent, so showing that one must show it, and hiding
        // its former parent must not touch it.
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
        host.Step(5);
        // Drops what was written before the component was enabled, so the list below is the work
        // of one step alone.
        journal.Clear();
        late.Enabled = true;
        host.Step();
        // The whole list is compared: enabling comes first, and start still comes ahead of the
        // first update within the same step.
        Assert.Equal(new[] { "l:enable", "l:start", "l:update", "l:late" }, journal);
    }

    [Fact]
    public void A_body_hidden_inside_a_volume_leaves_it_and_enters_again_when_shown()
    {
        var journal = new List<string>();
        GameObject train = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            // Nothing here is given a position, so zone and train overlap from the beginning and
            // the contact needs no movement.
            scene.Create("zone", "Station").AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
            train = scene.Create("train", "Player");
            train.AddComponent<Rigidbody>();
            train.AddComponent(new BoxCollider { IsTrigger = false });
            train.AddComponent(new Recorder { Journal = journal, Id = "t" });
        });
        host.Step(2);
        Assert.Contains("t:enter Station", journal);

        train.SetActive(false);
        journal.Clear();
        host.Step();
        // The leave still reaches the recorder although its own object is hidden by now, and it is
        // the only entry.
        Assert.Equal(new[] { "t:leave Station" }, journal);
        // Further steps must not report the same leave again.
        host.Step(3);
        Assert.Single(journal);

        train.SetActive(true);
        journal.Clear();
        // The train has not moved, so a pair still remembered as touching would bring no new
        // enter.
        host.Step();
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
        // This step lets the engine deal with the lost volume. What it writes about that is
        // cleared below and not checked; only a later mention of Station fails.
        host.Step();
        var second = host.Scene.Create("second", "Tunnel");
        second.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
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
        // The clip lasts a hundredth of a second, so the two steps below are enough to finish it
        // and empty the list.
        source.PlayOneShot(new AudioClip("click", 0.01f));
        var first = source.OneShots[0].Serial;
        host.Step(2);
        Assert.Empty(source.OneShots);

        source.PlayOneShot(new AudioClip("horn", 1f), 0.5f);
        // Clip, volume and elapsed time must all belong to the new shot, with nothing carried over
        // from the click. The serial must rise, so the two can be told apart even if one object
        // serves both.
        var shot = Assert.Single(source.OneShots);
        Assert.Equal("horn", shot.Clip.Name);
        Assert.Equal(0.5f, shot.Volume);
        Assert.Equal(0f, shot.Elapsed);
        Assert.True(shot.Serial > first);
    }

    /// <summary>Every change that moves an object in the world, made after its world matrix was read once.</summary>
    public static TheoryData<string> Moves => new() { "own position", "own rotation", "own scale", "parent's position", "grandparent's rotation", "new parent", "parent's parent changed" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_kept_world_matrix_follows_every_change_above_and_on_the_object(string move)
    {
        GameObject top = null!, middle = null!, leaf = null!, other = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            top = scene.Create("top");
            top.Transform.LocalPosition = new Vector3(5f, 0f, 2f);
            middle = scene.Create("middle", parent: top.Transform);
            middle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, 0.4f);
            leaf = scene.Create("leaf", parent: middle.Transform);
            leaf.Transform.LocalPosition = new Vector3(0f, 1f, 3f);
            other = scene.Create("other");
            other.Transform.LocalPosition = new Vector3(-7f, 2f, 0f);
        });
        host.Step();
        // Reading the matrix before the change gives the engine something to keep; without this
        // read a stale answer could not show.
        var before = leaf.Transform.WorldMatrix;
        var version = leaf.Transform.WorldVersion;
        // Reading twice without a change must give the same version, or the difference checked
        // after the move would prove nothing.
        Assert.Equal(version, leaf.Transform.WorldVersion);

        switch (move)
        {
            case "own position": leaf.Transform.LocalPosition += new Vector3(1f, 0f, 0f); break;
            case "own rotation": leaf.Transform.Rotate(Axes.Up, 30f); break;
            case "own scale": leaf.Transform.LocalScale = new Vector3(2f, 2f, 2f); break;
            case "parent's position": middle.Transform.LocalPosition = new Vector3(0f, 0f, 4f); break;
            case "grandparent's rotation": top.Transform.Rotate(Axes.Up, 45f); break;
            case "new parent": leaf.Transform.SetParent(other.Transform); break;
            // The leaf's own parent stays the same here, so the change has to reach it from two
            // levels up.
            case "parent's parent changed": middle.Transform.SetParent(other.Transform); break;
        }

        Assert.NotEqual(version, leaf.Transform.WorldVersion);
        Assert.NotEqual(before, leaf.Transform.WorldMatrix);
        // The matrices are compared exactly, without a tolerance, so Composed and the engine must
        // multiply in an order that rounds alike.
        Assert.Equal(Composed(leaf.Transform), leaf.Transform.WorldMatrix);
        Assert.Equal(Composed(middle.Transform), middle.Transform.WorldMatrix);
    }

    /// <summary>The world matrix multiplied out from the local values up the chain, with nothing kept.</summary>
    private static Matrix4x4 Composed(Transform t)
    {
        // System.Numerics uses row vectors, so the factors apply from left to right: scale,
        // rotation, translation, then the parent's matrix. With middle moved to (0, 0, 4) under
        // top at (5, 0, 2), which is not turned, middle lands at (5, 0, 6). An object without a
        // parent ends the recursion.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * Composed(t.Parent);
    }
}
