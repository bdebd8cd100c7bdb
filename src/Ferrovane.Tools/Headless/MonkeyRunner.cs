using System.Text.Json;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Headless;

/// <summary>
/// The monkey verb: the game from its loading screen on real services, advert callbacks from a worker
/// thread with their real delays, random presses of visible widgets and keys, the game's rules checked
/// after every frame. The report is printed as JSON.
/// </summary>
public static class MonkeyRunner
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    /// <summary>0 when every rule held; 1 when one broke (the report names it and the frame).</summary>
    public static int Run(AppOptions options, int frames, int seed, TextWriter output, SceneRegistry? registry = null)
    {
        if (frames < 1)
        {
            Console.Error.WriteLine($"monkey: --frames: {frames} must be at least 1");
            return 1;
        }
        return StartGuard.Run(() =>
        {
            using var run = HeadlessSession.Start(options, inlineDispatch: false);
            LaunchState.Reset();
            var host = new GameHost(registry ?? GameScenes.CreateRegistry(), run.Services);
            var report = new Monkey(host, seed).Run(frames);
            output.WriteLine(JsonSerializer.Serialize(report, Json));
            if (!report.Passed)
            {
                Console.Error.WriteLine($"monkey: frame {report.ViolationFrame}: {report.Violation} (seed {seed})");
            }
            return report.Passed ? 0 : 1;
        });
    }
}
