using System.Diagnostics;
using Ferrovane.Desktop.Replay;
using Ferrovane.Desktop.UI;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Ferrovane.Tools.Replay;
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
/// frame (uploading what it shows), and from there until the train moves. Then it presses Restart, as the
/// pause panel does, and reports the step that brings the scene in again and its first drawn frame.
/// </summary>
internal sealed class EnterProbe
{
    private const double Limit = 60;

    /// <summary>The frames after each way in that are saved as pictures (into the data folder's shots/), when asked.</summary>
    private static readonly int[] ShotFrames = [1, 2, 5, 30, 120];

    private readonly ProbeApp probe;
    private readonly GameHost host;
    private readonly BenchScene scene;
    private readonly Stopwatch timer = Stopwatch.StartNew();
    private readonly AutopilotPolicy driver = new();
    private readonly string? shots;
    private MissionView? view;

    /// <summary>The way in being measured: "enter" through the loading screen, then "restart".</summary>
    private string entry = "enter";

    /// <summary>The way in whose scene came in during this frame's steps, until its first frame is reported.</summary>
    private string? firstFrame;
    private double drawStart;

    /// <summary>Frames drawn since the last way in brought its scene (-1 before one has).</summary>
    private int sinceEntry = -1;
    private double longestLoadingFrame;
    private double lastFrameEnd;

    /// <summary>When the way in started (the probe's clock, once the game's code was prepared).</summary>
    private double started;

    private EnterProbe(ProbeApp probe, BenchScene scene, string? shots = null)
    {
        this.probe = probe;
        this.scene = scene;
        this.shots = shots;
        host = probe.App.Host;
    }

    /// <summary>The way in with the scene built ahead, the first frames after each entry saved as pictures (not timed: saving takes long).</summary>
    public static int Pictures(AppOptions options, BenchScene scene)
    {
        using var probe = ProbeApp.Open(options, SceneIndex.Loading, false, app => SceneRun.Prepare(scene, app.Host.Services));
        return new EnterProbe(probe, scene, Directory.CreateDirectory(Path.Combine(probe.App.DataDir, "shots")).FullName).Loop();
    }

    public static int Run(AppOptions options, BenchScene scene, bool ahead)
    {
        using var probe = ProbeApp.Open(options, SceneIndex.Loading, false, app => SceneRun.Prepare(scene, app.Host.Services));
        probe.App.Host.PreparesAhead = ahead;
        return new EnterProbe(probe, scene).Loop();
    }

    /// <summary>
    /// The same way in for a mission with a record run, whose ghost drives beside the player: the careful
    /// driver's run of it is kept first, as a player's first run of it would be. Last, the record run is
    /// played whole once more, as the load used to play it.
    /// </summary>
    public static int RunWithGhost(AppOptions options, BenchScene scene)
    {
        ReplayFile? record = null;
        using var probe = ProbeApp.Open(options, SceneIndex.Loading, false, app =>
        {
            record = GhostProbe.KeepRecord(scene, app);
            SceneRun.Prepare(scene, app.Host.Services);
        });
        using var ghost = new GhostRider(probe.App.Host, new ReplayFolder(probe.App.DataDir), probe.App.Log);
        var code = new EnterProbe(probe, scene).Loop();
        ProbeReport.Write("ghost_played_ahead", ghost.PlayedAhead ? 1 : 0);
        ProbeReport.Write("ghost_whole_ms", GhostProbe.PlayWhole(record!, probe.App.Host));
        return code;
    }

    private int Loop()
    {
        started = timer.Elapsed.TotalMilliseconds;
        var clock = new FixedStepClock(host.Time.FixedDelta);
        var last = timer.Elapsed.TotalSeconds;
        lastFrameEnd = timer.Elapsed.TotalMilliseconds;
        while (timer.Elapsed.TotalSeconds < Limit && !Raylib.WindowShouldClose())
        {
            var now = timer.Elapsed.TotalSeconds;
            var due = clock.Advance(now - last);
            last = now;
            for (var i = 0; i < due; i++)
            {
                Step();
            }
            drawStart = timer.Elapsed.TotalMilliseconds;
            Draw();
            LoadingFrame();
            if (Drawn())
            {
                return 0;
            }
        }
        Console.Error.WriteLine($"bench: mission {scene.Mission} was not driving and restarted after {Limit} s");
        return 1;
    }

    /// <summary>The longest frame of the loading screen (the one that brings it in too), reported when the mission comes.</summary>
    private void LoadingFrame()
    {
        var end = timer.Elapsed.TotalMilliseconds;
        if (view == null)
        {
            longestLoadingFrame = Math.Max(longestLoadingFrame, end - lastFrameEnd);
        }
        lastFrameEnd = end;
    }

    /// <summary>One logic step, timed when it is the one that brings the mission's scene in.</summary>
    private void Step()
    {
        if (view != null)
        {
            driver.Drive(host, view);
        }
        var swap = host.PendingSceneLoad == scene.Index;
        var loading = host.PendingSceneLoad == SceneIndex.Loading;
        var before = timer.Elapsed.TotalMilliseconds;
        host.Step();
        if (loading)
        {
            ProbeReport.Write("loading_scene_step_ms", timer.Elapsed.TotalMilliseconds - before);
        }
        if (!swap)
        {
            return;
        }
        var step = timer.Elapsed.TotalMilliseconds - before;
        if (entry == "enter")
        {
            ProbeReport.Write("enter_loading_ms", before - started);
            ProbeReport.Write("loading_frame_max_ms", longestLoadingFrame);
        }
        ProbeReport.Write($"{entry}_scene_step_ms", step);
        ProbeReport.Write($"{entry}_prepared", host.LastLoadPrepared ? 1 : 0);
        view = new MissionView(host, host.Scene.FindComponents<GameplayManager>().First());
        firstFrame = entry;
        sinceEntry = 0;
    }

    /// <summary>
    /// After a frame: the first one of a scene brought in is reported; once the train first moves, Restart
    /// is pressed. True once the restarted scene's first frame is reported (its last picture saved, when saving them).
    /// </summary>
    private bool Drawn()
    {
        if (view == null)
        {
            return false;
        }
        if (shots != null && entry == "restart" && firstFrame == null)
        {
            return sinceEntry >= ShotFrames[^1];
        }
        if (firstFrame != null)
        {
            ProbeReport.Write($"{firstFrame}_first_frame_ms", timer.Elapsed.TotalMilliseconds - drawStart);
            var restarted = firstFrame == "restart";
            firstFrame = null;
            return restarted && shots == null;
        }
        if (entry == "enter" && view.Driving && TrainManager.speedcheck > 0.5f)
        {
            ProbeReport.Write("enter_driving_ms", timer.Elapsed.TotalMilliseconds - started);
            view.Controller.Restart();
            entry = "restart";
            sinceEntry = -1;
        }
        return false;
    }

    private void Draw()
    {
        probe.Window.Painter.Ads?.Update(1.0 / 60.0, CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.BeginDrawing();
        probe.Window.Painter.Paint(host, CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Picture();
        Raylib.EndDrawing();
    }

    private void Picture()
    {
        if (shots == null || sinceEntry < 0)
        {
            return;
        }
        sinceEntry++;
        if (ShotFrames.Contains(sinceEntry))
        {
            ScreenCapture.Save(Path.Combine(shots, $"{scene.Name}-{entry}-frame{sinceEntry:000}.png"), probe.App.Log);
        }
    }
}
