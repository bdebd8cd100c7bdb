/*
 * Tests replay files on disk: ReplayCheck, which plays one again and compares the ending, and
 * ReplayFiles, which reads and writes them. One recording of mission 1 by the speeder is made on
 * first use and shared; tests that need a different replay derive a changed copy from it. Check
 * writes such a copy into the test's own folder and runs it in a headless session, returning the
 * exit code and both texts.
 */
using Ferrovane.Game.Replay;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Tools.Tests.Replay;

public sealed class ReplayFileCheckTests : IDisposable
{
    /// <summary>
    /// Static because a new test object is made for each case, and lazy so that the mission is
    /// recorded once, when first needed.
    /// </summary>
    private static readonly Lazy<ReplayFile> Recorded = new(() => ReplayRoundTripTests.Record(1, "speeder").Replay!);
    private readonly string folder = Directory.CreateTempSubdirectory("ferrovane-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_replay_of_this_build_and_content_plays_to_its_report_and_exits_0()
    {
        var (code, output, errors) = Check(Recorded.Value);

        Assert.Equal(0, code);
        Assert.StartsWith("mission 1, train 0, speeder: completed (finish)", output);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("content", "recorded with content 0000000000000000, this is ")]
    [InlineData("version", "recorded with version 0.9.9+old, this is ")]
    [InlineData("mission", "recorded on mission 400, which this game does not have")]
    public void A_replay_from_other_content_or_another_build_is_refused_with_its_reason(string what, string reason)
    {
        // Each row changes one field of a copy and leaves the shared recording as it was. Mission
        // 400 is far beyond the built-in 40.
        var replay = what switch
        {
            "content" => Recorded.Value with { ContentHash = "0000000000000000" },
            "version" => Recorded.Value with { GameVersion = "0.9.9+old" },
            _ => Recorded.Value with { Mission = 400 },
        };

        var (code, output, errors) = Check(replay);

        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Contains(reason, errors);
        // The reasons in the rows stop before the value of this build, which changes with content
        // and version, so it is looked up here. The fingerprint is that of mission 1, the one
        // recorded.
        Assert.Contains(what == "content" ? ContentFingerprint.Of(1) : what == "version" ? GameVersion.Current : "mission 400", errors);
    }

    [Fact]
    public void A_replay_that_plays_out_otherwise_than_it_says_exits_1_naming_each_difference()
    {
        // Only the stated ending is altered, so the replay is accepted and played in full before
        // the two false figures are found.
        var replay = Recorded.Value with { Ending = Recorded.Value.Ending with { Earnings = 999, Frames = 12 } };

        var (code, _, errors) = Check(replay);

        Assert.Equal(1, code);
        // The replayed count is expected to equal the length of the recording, as the run ends on
        // the same frame.
        Assert.Contains($"differs from the recording: frames: recorded 12, replayed {Recorded.Value.Length}", errors, StringComparison.Ordinal);
        Assert.Contains($"differs from the recording: earnings: recorded 999, replayed {Recorded.Value.Ending.Earnings}", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("truncated", "checksum")]
    [InlineData("oversized", "is larger than 512 KiB")]
    [InlineData("empty", "not a replay file")]
    [InlineData("missing", "no such file")]
    [InlineData("directory", "is a directory")]
    [InlineData("link", "is a link")]
    public void A_file_that_is_not_a_whole_replay_is_refused_naming_the_file_and_the_fault(string kind, string fault)
    {
        var path = Path.Combine(folder, "run.fvr");
        var good = ReplayCodec.Write(Recorded.Value);
        // The "missing" row has no case here: nothing is created, so the read meets an empty name.
        switch (kind)
        {
            case "truncated":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "oversized":
                // A valid replay followed by MaxFileBytes zeros is over the limit by the replay's
                // own length.
                File.WriteAllBytes(path, [.. good, .. new byte[ReplayCodec.MaxFileBytes]]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "link":
                // The target is a good replay, so the link itself is the only ground for refusal.
                File.WriteAllBytes(Path.Combine(folder, "real.fvr"), good);
                File.CreateSymbolicLink(path, Path.Combine(folder, "real.fvr"));
                break;
        }

        var read = ReplayFiles.Read(path);

        Assert.Null(read.File);
        Assert.StartsWith(path + ": ", read.Fault);
        Assert.Contains(fault, read.Fault);
    }

    [Fact]
    public void A_replay_is_written_whole_owner_only_and_reads_back()
    {
        // The folder "sub" does not exist yet, so Write has to create it.
        var path = Path.Combine(folder, "sub", "run.fvr");

        // Write returns its fault as text, and null means that the file was written.
        Assert.Null(ReplayFiles.Write(path, Recorded.Value));

        // Reading Unix permissions is not supported on Windows and would throw there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
        // A second file would be a temporary one left behind by the write.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        // Both sides are encoded again and compared byte for byte, which covers everything the
        // codec stores.
        Assert.Equal(ReplayCodec.Write(Recorded.Value), ReplayCodec.Write(ReplayFiles.Read(path).File!));
    }

    /// <summary>
    /// Goes through the codec so that the checksum fits the changed fields; a refusal then comes
    /// from the content and not from a damaged file. The session lasts for one call and supplies
    /// the services that the replay runs on.
    /// </summary>
    private (int Code, string Output, string Errors) Check(ReplayFile replay)
    {
        var path = Path.Combine(folder, "check.fvr");
        File.WriteAllBytes(path, ReplayCodec.Write(replay));
        using var session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = ReplayCheck.Run(path, session.Services, json: false, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
