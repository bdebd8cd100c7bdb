using System.Text.RegularExpressions;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Replay;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop.Tests.Replay;

/// <summary>
/// The ghost of a mission's record run: played through again inside the running game (on the loading
/// screen, a turn after each of its frames), it stands where the record run's train stood, frame for
/// frame; it changes nothing of the run beside it; the HUD shows the gap.
/// </summary>
public sealed class GhostTests
{
    [Fact]
    public void The_ghost_stands_where_the_record_run_stood_frame_by_frame_and_the_run_beside_it_replays_unchanged()
    {
        using var session = new WindowSession();
        var recordTrack = new GhostTrack(60);
        var record = session.Drive(5, 0, "autopilot", recordTrack.Sample);
        Assert.True(record.RecordRun);
        Assert.Equal(record.Length, recordTrack.Frames);

        var compared = 0;
        var gaps = new List<string>();
        var beside = session.Drive(5, 0, "speeder", host =>
        {
            var ghost = session.Ghost.Ghost!;
            if (ghost.Frame > record.Length)
            {
                return;
            }
            var expected = recordTrack.CarsAt(ghost.Frame);
            Assert.Equal(expected.Count, ghost.Cars.Length);
            for (var i = 0; i < expected.Count; i++)
            {
                Assert.Equal(expected[i].Position, ghost.Cars[i].Transform.Position);
                Assert.Equal(expected[i].Rotation, ghost.Cars[i].Transform.Rotation);
            }
            gaps.Add(ghost.Gap!.Text);
            compared++;
        });

        // Its track was played on the loading screen, before the load.
        Assert.True(session.Ghost.PlayedAhead);
        Assert.True(compared > 1000, $"{compared} frames compared");
        Assert.All(gaps.Where(g => g.Length > 0), g => Assert.Matches(new Regex(@"^[+-]\d+\.\d s$"), g));
        // Wide open from the start, the speeder runs ahead of the careful record run.
        Assert.Contains(gaps, g => g.StartsWith('-') && g != "-0.0 s");
        Assert.Empty(beside.Ending.Differences(MissionSimulator.Replay(beside, session.Services).Ending()));
    }

    [Fact]
    public void The_same_driving_as_the_record_run_keeps_level_with_its_ghost()
    {
        using var session = new WindowSession();
        session.Drive(7, 0, "autopilot");
        var gaps = new List<string>();

        session.Drive(7, 0, "autopilot", _ => gaps.Add(session.Ghost.Ghost!.Gap!.Text));

        Assert.Contains("+0.0 s", gaps);
        Assert.All(gaps, g => Assert.True(g is "" or "+0.0 s", g));
    }

    [Fact]
    public void With_the_setting_off_no_ghost_drives()
    {
        using var session = new WindowSession("--Replay:Ghost=false");
        session.Drive(5, 0, "autopilot");
        GameObject? found = null;

        session.Drive(5, 0, "autopilot", host => found ??= host.Find(GhostBuilder.ObjectName));

        Assert.Null(session.Ghost.Ghost);
        Assert.Null(found);
    }
}
