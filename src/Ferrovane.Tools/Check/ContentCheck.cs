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

    /// <summary>Checks one file; <paramref name="name"/> is how messages name it.</summary>
    public void File(string path, string name)
    {
        if (ContentFile.Read(path, out var fault) is not string text)
        {
            Faults.Add($"{name}: {fault}");
            return;
        }
        var result = EnvironmentReader.Read(name, text, ContentLibrary.SceneOfFile(Path.GetFileName(path)));
        Faults.AddRange(result.Faults);
        if (result.Value is EnvironmentDef env)
        {
            Drive(env);
        }
    }

    private void Drive(EnvironmentDef env)
    {
        for (var i = 0; i < env.Missions.Count; i++)
        {
            var route = env.Missions[i];
            var run = trial.Drive(env, route.Group);
            var label = $"{env.File}: {route.Path} (group {route.Group})";
            Missions.Add(MissionSummary.Of(label, route, run));
            if (run.Outcome != "completed")
            {
                Faults.Add($"{env.File}: {route.Path}: the autopilot does not finish it: {run.Outcome} ({run.Cause ?? "no end"}) after {Seconds(run.GameSeconds)}");
            }
            else if (run.GameSeconds > env.Timer)
            {
                Faults.Add($"{env.File}: timer: {Seconds(env.Timer)} is shorter than the autopilot's run of {route.Path} (group {route.Group}), {Seconds(run.GameSeconds)}");
            }
        }
    }

    private static string Seconds(double s) => FormattableString.Invariant($"{s:0.0} s");
}
