using Ferrovane.Engine.Files;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Services.Storage;

namespace Ferrovane.Tools.Map;

/// <summary>The map verb: the route of a mission, built-in or from a pack, or of a group of any file, drawn from above into a PNG file.</summary>
public static class MapRunner
{
    /// <summary>Draws mission <paramref name="mission"/>, or group <paramref name="group"/> of <paramref name="file"/> when a file is given.</summary>
    public static int Run(int? mission, string? file, int? group, string? outPath, TextWriter output, TextWriter errors)
    {
        var (route, title, name) = file != null ? FromFile(file, group, out var problem) : FromMission(mission, group, out problem);
        if (route == null)
        {
            errors.WriteLine($"map: {problem}");
            return 1;
        }
        if (MapFonts.Faces is not { } faces)
        {
            errors.WriteLine($"map: no fonts found (looked for assets/fonts/{MapFonts.RegularFile} beside the program and above it)");
            return 1;
        }
        var path = outPath ?? $"{name}.png";
        if (OutProblem(path) is { } refused)
        {
            errors.WriteLine($"map: --out: {refused}");
            return Cli.CommandLineApp.UsageError;
        }
        try
        {
            // Written whole beside it and renamed into place: never half a picture, never through a link.
            using var map = new RouteMap(route, faces);
            PrivateFile.Write(path, map.Draw(title).ToPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"map: {path}: cannot be written ({e.Message})");
            return 1;
        }
        output.WriteLine($"map: {(file != null ? $"{file} group {group}" : $"mission {mission}")} drawn to {path} ({RouteMap.Width}x{RouteMap.Height})");
        return 0;
    }

    // Only a regular file (or nothing yet) is replaced: a link, a folder, a FIFO or a device is named instead.
    private static string? OutProblem(string path) =>
        string.IsNullOrWhiteSpace(path) ? "no file named" : SafeFile.Problem(path);

    private static (MissionRouteDef?, string, string) FromMission(int? mission, int? group, out string problem)
    {
        problem = "";
        if (group != null)
        {
            problem = "--group: needs a FILE (a mission number already says which route it is)";
            return (null, "", "");
        }
        if (mission is not int n)
        {
            problem = "give --mission N, or a FILE with --group N";
            return (null, "", "");
        }
        var route = RouteOf(n, out problem);
        return (route, route == null ? "" : $"Mission {n}: {route.Start.Name} to {route.Final.Name}", $"mission-{n}");
    }

    /// <summary>A group of a data file read as check reads it: a shipped name holds its scene, any other name gives its own.</summary>
    private static (MissionRouteDef?, string, string) FromFile(string file, int? group, out string problem)
    {
        problem = "";
        if (group is not int g)
        {
            problem = $"{file}: --group N says which of its routes to draw";
            return (null, "", "");
        }
        var read = SafeFile.Read(file, ContentRanges.MaxFileBytes);
        if (read.Bytes == null)
        {
            problem = $"{file}: {read.Fault}";
            return (null, "", "");
        }
        var result = EnvironmentReader.Read(file, read.Bytes, ContentLibrary.SceneOfFile(Path.GetFileName(file)));
        if (result.Value is not EnvironmentDef env)
        {
            problem = string.Join("\n", result.Faults);
            return (null, "", "");
        }
        if (env.Group(g) is not { } route)
        {
            problem = $"--group: {file} holds no group {g} (its groups are {string.Join(", ", env.Missions.Select(m => m.Group).Order())})";
            return (null, "", "");
        }
        var stem = Path.GetFileNameWithoutExtension(file);
        return (route, $"{Path.GetFileName(file)}, group {g}: {route.Start.Name} to {route.Final.Name}", $"{stem}-group-{g}");
    }

    /// <summary>The route a mission plays, or null with the reason.</summary>
    public static MissionRouteDef? RouteOf(int mission, out string problem)
    {
        problem = "";
        // Packs are asked first, because the range check below would turn down a pack mission
        // numbered above the built-in table.
        if (PackMissions.Get(mission) is { } pack)
        {
            return pack.Env.Group(pack.Info.SlotFlag);
        }
        if (mission is < 1 or > MissionTable.Count)
        {
            problem = $"--mission: {mission} is not a mission number (1 to {PackMissions.LastNumber})";
            return null;
        }
        var info = MissionTable.Get(mission);
        var loaded = ContentLibrary.Default?.Load(info.SceneIndex);
        // Without a load result the message blames the content folder; with a result of the wrong
        // kind or no value, it lists the load's faults, one to a line.
        if (loaded?.Value is not EnvironmentDef env)
        {
            problem = loaded == null ? "no content folder found" : string.Join("\n", loaded.Faults);
            return null;
        }
        return env.Group(info.SlotFlag);
    }
}
