/*
 * Checks which saved runs a ReplayFolder keeps and which one it offers as a mission's record run.
 * Both tests build small ReplayFile values with Run, save them in order into a temporary directory
 * made for the test, and read them back through List or RecordRun. RecordedAt is the loop or call
 * number, so it serves both as the age of a run and as its identity in the asserts.
 */
using Ferrovane.Game.Replay;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Tools.Tests.Replay;

public sealed class ReplayFolderTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("ferrovane-replays-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    [Fact]
    public void The_newest_runs_up_to_the_bound_and_every_record_run_are_kept_the_oldest_others_dropped()
    {
        var folder = new ReplayFolder(dataDir);
        var saved = new List<ReplayFile>();
        for (var i = 0; i < ReplayFolder.Kept + 6; i++)
        {
            // Runs 2 and 4 set records; a file nobody can read sits among them.
            var run = Run(i, record: i is 2 or 4);
            // Saves go from oldest to newest. Of the six oldest, runs 0 to 5, the records 2 and 4
            // must stay while 0, 1, 3 and 5 go, which leaves Kept + 2.
            saved.Add(run);
            Assert.Null(folder.Save(run));
            if (i == 3)
            {
                File.WriteAllBytes(Path.Combine(folder.Folder, "20000101-000000-000-m01.fvr"), [1, 2, 3]);
            }
        }

        var kept = folder.List();

        Assert.Equal(ReplayFolder.Kept + 2, kept.Count);
        var keptRuns = kept.Select(e => e.Read.File!.RecordedAt).ToHashSet();
        Assert.Equal(saved.Skip(6).Select(r => r.RecordedAt).Concat([2L, 4L]).ToHashSet(), keptRuns);
        Assert.Equal(saved[^1].RecordedAt, kept[0].Read.File!.RecordedAt);
    }

    [Fact]
    public void The_record_run_of_a_mission_is_its_newest_playable_record()
    {
        var folder = new ReplayFolder(dataDir);
        var now = new[] { GameVersion.Current, ContentFingerprint.Of(3) };
        folder.Save(Run(1, record: true) with { GameVersion = now[0], ContentHash = now[1] });
        folder.Save(Run(2, record: true) with { GameVersion = now[0], ContentHash = now[1] });
        folder.Save(Run(3, record: false) with { GameVersion = now[0], ContentHash = now[1] });
        // Newer than run 2 but with another content hash, so it must be passed over; run 5 is
        // newer still but belongs to mission 4.
        folder.Save(Run(4, record: true) with { GameVersion = now[0], ContentHash = "0000000000000000" });
        folder.Save(Run(5, record: true) with { GameVersion = now[0], ContentHash = now[1], Mission = 4 });

        Assert.Equal(2, folder.RecordRun(3)?.RecordedAt);
        Assert.Null(folder.RecordRun(9));
    }

    private static ReplayFile Run(int i, bool record) => new()
    {
        GameVersion = "test",
        ContentHash = "test",
        Mission = 3,
        RecordedAt = i,
        RecordRun = record,
        Length = 10,
        Ending = new ReplayEnding { Frames = 10 },
    };
}
