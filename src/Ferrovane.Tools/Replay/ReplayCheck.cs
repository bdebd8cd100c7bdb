using Ferrovane.Engine.Core;
using Ferrovane.Game.Replay;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Replay;

/// <summary>
/// simulate --replay FILE: plays a recorded run again and prints its report as simulate does; a file that
/// cannot be read or belongs to another build or content is refused with its reason (exit 1), and so is a
/// replay whose outcome, frames, earnings or events come out other than the file says (each difference named).
/// </summary>
public static class ReplayCheck
{
    public static int Run(string path, GameServices services, bool json, TextWriter output, TextWriter errors, SceneRegistry? registry = null)
    {
        var read = ReplayFiles.Read(path);
        if (read.File is not { } replay)
        {
            errors.WriteLine($"simulate: --replay: {read.Fault}");
            return 1;
        }
        if (ReplayCompatibility.Problem(replay) is { } problem)
        {
            errors.WriteLine($"simulate: --replay: {path}: {problem}");
            return 1;
        }
        var result = MissionSimulator.Replay(replay, services, registry);
        output.WriteLine(json ? result.ToJson() : SimulateRunner.Summary(result));
        var differences = replay.Ending.Differences(result.Ending());
        foreach (var d in differences)
        {
            errors.WriteLine($"simulate: --replay: {path}: differs from the recording: {d}");
        }
        return differences.Count == 0 ? 0 : 1;
    }

    /// <summary>simulate --record FILE: the run's replay written whole; null when written, otherwise the message.</summary>
    public static string? Record(string path, SimulationResult result) =>
        result.Replay is { } replay ? ReplayFiles.Write(path, replay with { RecordedAt = DateTimeOffset.UtcNow.ToUnixTimeSeconds() }) : $"{path}: the run was not recorded";
}
