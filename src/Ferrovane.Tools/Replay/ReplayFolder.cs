using System.Globalization;
using Ferrovane.Engine.Files;
using Ferrovane.Game.Replay;

namespace Ferrovane.Tools.Replay;

/// <summary>
/// The replays/ folder of the data folder: one file a run, named by when it was recorded and its mission,
/// the newest <see cref="Kept"/> runs and every record run kept, the oldest others dropped.
/// </summary>
public sealed class ReplayFolder(string dataDir)
{
    public const int Kept = 50;
    public const string Extension = ".fvr";

    public string Folder { get; } = Path.Combine(dataDir, "replays");

    /// <summary>Writes the run and drops the oldest beyond the bound; null when written, otherwise what went wrong.</summary>
    public string? Save(ReplayFile replay)
    {
        var path = PathFor(replay);
        var problem = ReplayFiles.Write(path, replay);
        if (problem == null)
        {
            Prune();
        }
        return problem;
    }

    /// <summary>Every kept run, newest first, each read as outside data (a bad file is listed with its fault).</summary>
    public IReadOnlyList<ReplayEntry> List()
    {
        if (SafeFile.Kind(Folder) != FileKind.Directory)
        {
            return [];
        }
        return Directory.GetFiles(Folder, "*" + Extension)
            .OrderDescending(StringComparer.Ordinal)
            .Select(p => new ReplayEntry(p, ReplayFiles.Read(p)))
            .ToArray();
    }

    /// <summary>The newest record run of the mission that this build can play, if there is one.</summary>
    public ReplayFile? RecordRun(int mission) =>
        List().Select(e => e.Read.File).FirstOrDefault(f => f is { RecordRun: true } && f.Mission == mission && ReplayCompatibility.Problem(f) == null);

    private string PathFor(ReplayFile replay)
    {
        // Named by the moment it is written, to the millisecond, then a count within that millisecond, so the
        // names sort as the runs came (a suffix after the mission would sort the second run of a moment first).
        var moment = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}");
        for (var i = 0; ; i++)
        {
            var path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{moment}-{i:00}-m{replay.Mission:00}{Extension}"));
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }

    private void Prune()
    {
        var others = List().Where(e => e.Read.File is not { RecordRun: true }).Skip(Kept);
        foreach (var old in others)
        {
            try
            {
                File.Delete(old.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next run to drop: the bound is kept loosely rather than failing a save.
            }
        }
    }
}
