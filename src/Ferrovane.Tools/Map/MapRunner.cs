using Ferrovane.Engine.Files;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.Services.Storage;

namespace Ferrovane.Tools.Map;

/// <summary>The map verb: the route of a mission, built-in or from a pack, drawn from above into a PNG file.</summary>
public static class MapRunner
{
    public static int Run(int mission, string? outPath, TextWriter output, TextWriter errors)
    {
        var route = RouteOf(mission, out var problem);
        if (route == null)
        {
            errors.WriteLine($"map: {problem}");
            return 1;
        }
        var path = outPath ?? $"mission-{mission}.png";
        if (OutProblem(path) is { } refused)
        {
            errors.WriteLine($"map: --out: {refused}");
            return Cli.CommandLineApp.UsageError;
        }
        var title = $"MISSION {mission}: {route.Start.Name} TO {route.Final.Name}";
        try
        {
            // Written whole beside it and renamed into place: never half a picture, never through a link.
            PrivateFile.Write(path, new RouteMap(route).Draw(title).ToPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"map: {path}: cannot be written ({e.Message})");
            return 1;
        }
        output.WriteLine($"map: mission {mission} drawn to {path} ({RouteMap.Width}x{RouteMap.Height})");
        return 0;
    }

    // Only a regular file (or nothing yet) is replaced: a link, a folder, a FIFO or a device is named instead.
    private static string? OutProblem(string path) =>
        string.IsNullOrWhiteSpace(path) ? "no file named" : SafeFile.Problem(path);

    /// <summary>The route a mission plays, or null with the reason.</summary>
    public static MissionRouteDef? RouteOf(int mission, out string problem)
    {
        problem = "";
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
        if (loaded?.Value is not EnvironmentDef env)
        {
            problem = loaded == null ? "no content folder found" : string.Join("\n", loaded.Faults);
            return null;
        }
        return env.Group(info.SlotFlag);
    }
}
