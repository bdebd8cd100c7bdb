using Ferrovane.Engine.Files;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>
/// Checks data files without a window: every loader fault, then for each sound file a drive of each route
/// with the autopilot, watching no video. A route the autopilot cannot finish, can finish only with a fuel
/// video, or finishes after its clock runs out, is a fault.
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
        foreach (var route in env.Missions)
        {
            var trial = this.trial.Drive(env, route.Group);
            var timer = env.TimerOf(route.Group);
            var label = $"{env.File}: {route.Path} ({Number(env, route.Group, trial.NoVideos, firstPackMission)})";
            Missions.Add(MissionSummary.Of(label, route, timer, trial));
            Faults.AddRange(RouteFaults(trial, timer, route).Select(f => $"{at(f.Field)}: {f.Message}"));
        }
    }

    /// <summary>Why the route cannot be won as written, each said at its field: not finished, finished only with a fuel video, after its clock.</summary>
    private static IEnumerable<(string Field, string Message)> RouteFaults(TrialRun trial, float timer, MissionRouteDef route)
    {
        var run = trial.WithVideos ?? trial.NoVideos;
        if (run.Outcome != "completed")
        {
            yield return (route.Path, $"the autopilot does not finish it: {run.Outcome} ({run.Cause ?? "no end"}) after {Seconds(run.GameSeconds)}");
            yield break;
        }
        if (trial.RanDry)
        {
            var where = trial.ShortBy is float m ? FormattableString.Invariant($"{m:0} m before the final station") : "before the final station";
            yield return (route.Path, $"cannot be finished without a fuel video: the tank runs dry {where}, after {Seconds(trial.NoVideos.GameSeconds)} (raise fuel, or shorten the route)");
        }
        if (run.GameSeconds > timer)
        {
            var field = route.Timer != null ? $"{route.Path}.timer" : "timer";
            yield return (field, $"{Seconds(timer)} is shorter than the autopilot's run of {route.Path} (group {route.Group}), {Seconds(run.GameSeconds)}");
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

    internal static string Seconds(double s) => FormattableString.Invariant($"{s:0.0} s");
}
