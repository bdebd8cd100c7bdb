using System.Diagnostics;
using Ferrovane.Desktop.UI;
using Ferrovane.Desktop.Window;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;
using Raylib_cs;

namespace Ferrovane.Desktop.Bench;

/// <summary>
/// Child process: enters a mission as the player does after pressing its button, through the loading
/// screen, in the window's own loop (fixed 60 Hz steps from real time, one draw after them), with the
/// careful driver at the controls once the mission is there. It reports each part of the way: the loading
/// screen up to its load (the bar and its timeline, the advert closing at once), the step that brings the
/// mission's scene in (building it there, or moving in the one built while the bar ran), the first drawn
/// frame (uploading what it shows), and from there until the train moves.
/// </summary>
internal static class EnterProbe
{
    private const double Limit = 60;

    public static int Run(AppOptions options, BenchScene scene, bool ahead)
    {
        using var probe = ProbeApp.Open(options, SceneIndex.Loading, false, app => SceneRun.Prepare(scene, app.Host.Services));
        var host = probe.App.Host;
        host.PreparesAhead = ahead;
        var clock = new FixedStepClock(host.Time.FixedDelta);
        var timer = Stopwatch.StartNew();
        var last = 0.0;
        double? loaded = null;
        MissionView? view = null;
        var driver = new AutopilotPolicy();
        while (timer.Elapsed.TotalSeconds < Limit && !Raylib.WindowShouldClose())
        {
            var now = timer.Elapsed.TotalSeconds;
            var due = clock.Advance(now - last);
            last = now;
            for (var i = 0; i < due; i++)
            {
                if (view != null)
                {
                    driver.Drive(host, view);
                }
                var swap = host.PendingSceneLoad == scene.Index;
                var before = timer.Elapsed.TotalMilliseconds;
                host.Step();
                if (swap)
                {
                    loaded = timer.Elapsed.TotalMilliseconds;
                    ProbeReport.Write("enter_loading_ms", before);
                    ProbeReport.Write("enter_scene_step_ms", loaded.Value - before);
                    ProbeReport.Write("enter_prepared", host.LastLoadPrepared ? 1 : 0);
                    view = new MissionView(host, host.Scene.FindComponents<GameplayManager>().First());
                }
            }
            var drawStart = timer.Elapsed.TotalMilliseconds;
            Draw(probe);
            if (loaded is double at && !double.IsNaN(at))
            {
                ProbeReport.Write("enter_first_frame_ms", timer.Elapsed.TotalMilliseconds - drawStart);
                loaded = double.NaN;
            }
            if (view != null && view.Driving && TrainManager.speedcheck > 0.5f)
            {
                ProbeReport.Write("enter_driving_ms", timer.Elapsed.TotalMilliseconds);
                return 0;
            }
        }
        Console.Error.WriteLine($"bench: mission {scene.Mission} was not driving after {Limit} s");
        return 1;
    }

    private static void Draw(ProbeApp probe)
    {
        probe.Window.Painter.Ads?.Update(1.0 / 60.0, CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.BeginDrawing();
        probe.Window.Painter.Paint(probe.App.Host, CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.EndDrawing();
    }
}
