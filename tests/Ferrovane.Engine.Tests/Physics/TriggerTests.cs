/*
 * Checks which trigger contacts a moving body and a fixed volume receive, and when. `Crossing`
 * puts the zone 10 units ahead of the train, runs the first frame and clears the journal. The
 * tests then set the train's position directly and step the host, since contacts are delivered
 * during a step and not on the move itself.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Tests.Core;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Physics;

public class TriggerTests
{
    private static (GameHost Host, GameObject Train, List<string> Journal) Crossing()
    {
        var journal = new List<string>();
        GameObject train = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var zone = scene.Create("zone", "SpeedSlow");
            zone.Transform.Position = new Vector3(0, 0, 10);
            zone.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
            zone.AddComponent(new Recorder { Journal = journal, Id = "zone" });
            train = scene.Create("train", "Player");
            train.AddComponent<Rigidbody>();
            // Half the body's depth is 1 and half the zone's is 2, so they touch up to 3 units
            // apart along z.
            train.AddComponent(new BoxCollider { IsTrigger = false, Size = new Vector3(1, 1, 2) });
            train.AddComponent(new Recorder { Journal = journal, Id = "train" });
        });
        // At z = 0 the distance is 10, so the first frame leaves no contact for the tests to
        // inherit.
        host.Step();
        journal.Clear();
        return (host, train, journal);
    }

    [Fact]
    public void A_body_crossing_a_volume_gets_enter_then_stay_then_leave_on_both_sides()
    {
        var (host, train, journal) = Crossing();
        var contacts = new List<string>();
        for (var z = 0f; z <= 20f; z += 1f)
        {
            train.Transform.Position = new Vector3(0, 0, z);
            journal.Clear();
            host.Step();
            // Only contact entries contain a space; updates and late updates are dropped here.
            contacts.AddRange(journal.Where(j => j.Contains(' ')));
        }
        // Inside while |z - 10| <= 2 + 1 (half of the zone plus half of the body): z = 7..13.
        var expectedTrain = new[] { "train:enter SpeedSlow" }.Concat(Enumerable.Repeat("train:stay SpeedSlow", 6)).Append("train:leave SpeedSlow");
        // Seven touching positions give one enter at z = 7, where the boxes just meet, and six
        // stays for 8 to 13; the leave follows at z = 14.
        Assert.Equal(expectedTrain, contacts.Where(c => c.StartsWith("train")));
        Assert.Equal(new[] { "zone:enter Player", "zone:leave Player" }, contacts.Where(c => c.StartsWith("zone") && !c.Contains("stay")));
    }

    [Fact]
    public void No_contacts_are_delivered_while_the_time_scale_is_0()
    {
        var (host, train, journal) = Crossing();
        host.Time.TimeScale = 0f;
        train.Transform.Position = new Vector3(0, 0, 10);
        // The train already sits in the middle of the zone, yet ten paused frames must report
        // nothing.
        host.Step(10);
        Assert.DoesNotContain(journal, j => j.Contains(' '));
        host.Time.TimeScale = 1f;
        host.Step();
        // The overlap is not lost during the pause: it arrives as an enter in the first running
        // frame.
        Assert.Contains("train:enter SpeedSlow", journal);
    }

    [Fact]
    public void Hiding_a_volume_the_body_is_inside_delivers_a_leave()
    {
        var (host, train, journal) = Crossing();
        train.Transform.Position = new Vector3(0, 0, 10);
        host.Step();
        // The volume is hidden, not the body, and the body still has to be told that it left.
        host.Find("zone")!.SetActive(false);
        journal.Clear();
        host.Step();
        Assert.Contains("train:leave SpeedSlow", journal);
    }
}
