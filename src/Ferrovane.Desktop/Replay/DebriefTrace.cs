using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission.Debrief;

namespace Ferrovane.Desktop.Replay;

/// <summary>The debrief's record of a whole run (distance, speed, health, fuel), taken by playing the replay through once before it is watched.</summary>
internal sealed record DebriefTrace(RunSample[] Samples, float Top)
{
    public float Length => Samples.Length == 0 ? 0f : Samples[^1].Distance;

    public static DebriefTrace Of(GameHost host)
    {
        if (host.Scene.FindComponents<RunRecorder>().FirstOrDefault() is not { } recorder)
        {
            return new DebriefTrace([], 1f);
        }
        var samples = new RunSample[recorder.Log.Count];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = recorder.Log[i];
        }
        var top = samples.Length == 0 ? 1f : MathF.Max(DebriefView.LimitSpeed * 1.2f, samples.Max(s => s.Speed) * 1.1f);
        return new DebriefTrace(samples, top);
    }

    /// <summary>Where the replay's train is along the run: the debrief's distance in the host being watched.</summary>
    public static float Distance(GameHost host) => host.Scene.FindComponents<RunRecorder>().FirstOrDefault()?.Distance ?? 0f;
}
