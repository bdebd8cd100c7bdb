using Ferrovane.Game.State;
using Ferrovane.Tools.Headless;

namespace Ferrovane.Tools.Check;

/// <summary>The check verb: the files named (or the shipped content), every fault one a line, a summary a mission.</summary>
public static class CheckRunner
{
    /// <summary>0 when no file has a fault, 1 otherwise.</summary>
    public static int Run(AppOptions options, IReadOnlyList<string> paths, TextWriter output)
    {
        var faults = new List<string>();
        var files = Files(paths, faults);
        using var session = HeadlessSession.Start(options, inlineDispatch: true, SaveUse.None);
        var check = new ContentCheck(new AutopilotTrial(session.Services));
        foreach (var (path, name, first) in files)
        {
            check.File(path, name, first);
        }
        faults.AddRange(check.Faults);
        foreach (var m in check.Missions)
        {
            output.WriteLine(m);
        }
        foreach (var f in faults)
        {
            output.WriteLine(f);
        }
        output.WriteLine($"{files.Count} files, {check.Missions.Count} missions, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each file with the name messages give it: the paths as typed; with none, the shipped files as
    /// "content/x.json" and then the installed pack files (with their first mission numbers).
    /// </summary>
    private static List<(string Path, string Name, int? FirstPackMission)> Files(IReadOnlyList<string> paths, List<string> faults)
    {
        if (paths.Count > 0)
        {
            return CheckTargets.Expand(paths, faults).Select(p => (p, p, (int?)null)).ToList();
        }
        var files = new List<(string, string, int?)>();
        if (CheckTargets.ShippedFolder() is not string shipped)
        {
            faults.Add("content: no content folder found beside the program or above it");
        }
        else
        {
            files.AddRange(CheckTargets.InFolder(shipped).Select(p => (p, $"content/{Path.GetFileName(p)}", (int?)null)));
        }
        // A file the loader skipped unread (past the bounds, or a second of a name) is named, not read here either.
        var (read, skipped) = (PackMissions.Files.Where(p => p.FirstMission != 0), PackMissions.Files.Where(p => p.FirstMission == 0));
        faults.AddRange(skipped.SelectMany(p => p.Faults));
        files.AddRange(read.Select(p => (p.Name, p.Name, p.Replaces ? null : (int?)p.FirstMission)));
        return files;
    }
}
