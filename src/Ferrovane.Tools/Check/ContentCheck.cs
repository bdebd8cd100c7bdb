using Ferrovane.Engine.Files;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>
/// Checks data files without a window: every loader fault, then for each sound file a drive of each route
/// with the autopilot. A route the autopilot cannot finish, or finishes after the clock runs out, is a fault.
/// </summary>
public sealed class ContentCheck
{
    private readonly AutopilotTrial trial;

    public ContentCheck(AutopilotTrial trial)
    {
        this.trial = trial;
    }

    public List<string> Faults { get; } = new();

    public List<MissionSummary> Missions { get; } = new();

    /// <summary>
    /// Checks one file; <paramref name="name"/> is how messages name it. An installed pack file gives the
    /// first of its mission numbers, so that each route's summary says which mission it is.
    /// </summary>
    public void File(string path, string name, int? firstPackMission = null)
    {
        var read = SafeFile.Read(path, ContentRanges.MaxFileBytes);
        if (read.Bytes == null)
        {
            Faults.Add($"{name}: {read.Fault}");
            return;
        }
        if (Path.GetFileName(path) == TrainTable.FileName)
        {
            Faults.AddRange(TrainsReader.Read(name, read.Bytes).Faults);
            return;
        }
        var result = EnvironmentReader.Read(name, read.Bytes, ContentLibrary.SceneOfFile(Path.GetFileName(path)));
        Faults.AddRange(result.Faults);
        if (result.Value is EnvironmentDef env)
        {
            // A sound file parses again without fault: its places name the fields the drives fault.
            using var input = JsonInput.Parse(read.Bytes, out _);
            Drive(env, firstPackMission, field => $"{name}:{input!.Where(field)}: {field}");
        }
    }

    /// <summary>Drives every route; <paramref name="at"/> gives a field's "file:line:col: field" for a fault.</summary>
    private void Drive(EnvironmentDef env, int? firstPackMission, Func<string, string> at)
    {
        for (var i = 0; i < env.Missions.Count; i++)
        {
            var route = env.Missions[i];
            var run = trial.Drive(env, route.Group);
            var label = $"{env.File}: {route.Path} ({Number(env, route.Group, run, firstPackMission)})";
            Missions.Add(MissionSummary.Of(label, route, run));
            if (run.Outcome != "completed")
            {
                Faults.Add($"{at(route.Path)}: the autopilot does not finish it: {run.Outcome} ({run.Cause ?? "no end"}) after {Seconds(run.GameSeconds)}");
            }
            else if (run.GameSeconds > env.Timer)
            {
                Faults.Add($"{at("timer")}: {Seconds(env.Timer)} is shorter than the autopilot's run of {route.Path} (group {route.Group}), {Seconds(run.GameSeconds)}");
            }
        }
    }

    /// <summary>"mission 41" for a pack's route, "mission 7" for a route of a shipped (or replacing) file, else its group.</summary>
    private static string Number(EnvironmentDef env, int group, SimulationResult run, int? firstPackMission)
    {
        if (firstPackMission is int first)
        {
            return $"mission {first + group - 1}";
        }
        return ContentLibrary.SceneOfFile(Path.GetFileName(env.File)) != null ? $"mission {run.Mission}" : $"group {group}";
    }

    private static string Seconds(double s) => FormattableString.Invariant($"{s:0.0} s");
}
