using System.Text.Json;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Headless;

/// <summary>
/// The monkey verb: the game from its loading screen on real services and a seeded save, advert callbacks
/// from a worker thread with their real delays, random presses of visible widgets and keys, missions
/// driven to their end, the game's rules checked after every frame. The report is printed as JSON, with
/// the resident memory sampled every 10,000 frames.
/// </summary>
public static class MonkeyRunner
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    /// <summary>0 when every rule held; 1 when one broke (the report names it and the frame).</summary>
    /// <param name="keepProgress">Play in the --data-dir folder itself, starting from its save; otherwise in a fresh store of its own.</param>
    public static int Run(AppOptions options, int frames, int seed, TextWriter output, SceneRegistry? registry = null, string save = MonkeySave.Seeded, bool keepProgress = false)
    {
        return StartGuard.Run(() =>
        {
            using var run = HeadlessSession.Start(options, inlineDispatch: false, keepProgress ? SaveUse.InFolder : SaveUse.None);
            LaunchState.Reset();
            MonkeySave.Apply(save, run.Services.Prefs);
            var host = new GameHost(registry ?? GameScenes.CreateRegistry(), run.Services);
            var memory = new MemorySamples();
            var monkey = new Monkey(host, seed, run.Session.AdScreen) { Every10000Frames = _ => memory.Take() };
            var report = monkey.Run(frames) with { Save = save, ResidentMemoryMb = memory.Resident, ManagedHeapMb = memory.Heap };
            output.WriteLine(JsonSerializer.Serialize(report, Json));
            if (!report.Passed)
            {
                Console.Error.WriteLine($"monkey: frame {report.ViolationFrame}: {report.Violation} (seed {seed})");
            }
            return report.Passed ? 0 : 1;
        });
    }
}
