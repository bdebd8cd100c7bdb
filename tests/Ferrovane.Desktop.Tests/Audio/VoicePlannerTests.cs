/*
 * Checks the decision made for one voice in one frame: play, hold or stop, and whether to start
 * the clip over. The planner is given what was last applied to the voice (start count and clip
 * name), the source's present state and whether the listener is silenced. A table covers single
 * decisions, and a second test drives a real AudioSource through a host, carrying the applied
 * state from frame to frame as a caller of the planner must.
 */
using Ferrovane.Desktop.Audio;
using Ferrovane.Engine.Audio;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Audio;

public class VoicePlannerTests
{
    /// <summary>
    /// Columns are the case name, the start count and clip last applied, the source, the silenced
    /// flag and the expected plan. A count of -1 with a null clip means nothing has been applied
    /// yet. Restart is separate from the target: a source played again while silenced is Held with
    /// Restart true, so the new start is not lost.
    /// </summary>
    public static TheoryData<string, int, string?, SourceView, bool, VoicePlan> Cases() => new()
    {
        { "first play starts", -1, null, new("engine", true, false, 1, true), false, new(VoiceTarget.Playing, true) },
        { "keeps playing", 1, "engine", new("engine", true, false, 1, true), false, new(VoiceTarget.Playing, false) },
        { "play again restarts", 1, "engine", new("engine", true, false, 2, true), false, new(VoiceTarget.Playing, true) },
        { "new clip restarts", 1, "engine", new("brake", true, false, 1, true), false, new(VoiceTarget.Playing, true) },
        { "paused source holds", 1, "engine", new("engine", false, true, 1, true), false, new(VoiceTarget.Held, false) },
        { "resume plays on", 1, "engine", new("engine", true, false, 1, true), false, new(VoiceTarget.Playing, false) },
        { "stopped source stops", 1, "engine", new("engine", false, false, 1, true), false, new(VoiceTarget.Stopped, false) },
        { "no clip stops", 1, "engine", new(null, true, false, 1, true), false, new(VoiceTarget.Stopped, false) },
        { "listener pause holds", 1, "engine", new("engine", true, false, 1, true), true, new(VoiceTarget.Held, false) },
        { "inactive object holds", 1, "engine", new("engine", true, false, 1, false), false, new(VoiceTarget.Held, false) },
        { "restart while silenced waits held", 1, "engine", new("engine", true, false, 2, true), true, new(VoiceTarget.Held, true) },
        { "first sight of a paused source", -1, null, new("engine", false, true, 1, true), false, new(VoiceTarget.Held, true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlanFollowsTheSource(string name, int appliedStart, string? appliedClip, SourceView source, bool silenced, VoicePlan expected)
    {
        var actual = VoicePlanner.Plan(appliedStart, appliedClip, source, silenced);
        Assert.True(expected == actual, $"{name}: expected {expected}, got {actual}");
    }

    [Fact]
    public void PlanMatchesTheGamesAudioModelThroughPlayPauseAndStop()
    {
        // Filled in by the scene callback below, so it may be used only once the host has been
        // made.
        AudioSource source = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            source = scene.Create("train").AddComponent<AudioSource>();
            source.Clip = new AudioClip("engine", 2f);
            source.Loop = true;
        });
        host.Step();
        var applied = -1;
        string? clip = null;
        VoicePlan Frame()
        {
            var plan = VoicePlanner.Plan(applied, clip, new SourceView(source.Clip?.Name, source.IsPlaying, source.IsPaused, source.StartCount, source.IsActiveAndEnabled), host.Audio.Paused);
            // The applied state moves only on a restart. Without this the start count would go on
            // differing from the applied one, and each later frame would ask for a restart again.
            if (plan.Restart)
            {
                applied = source.StartCount;
                clip = source.Clip?.Name;
            }
            // The step comes after the plan, so a Play, Pause or Stop made between two calls of
            // Frame is seen by the next plan before the engine moves on.
            host.Step();
            return plan;
        }

        Assert.Equal(new VoicePlan(VoiceTarget.Stopped, false), Frame());
        source.Play();
        Assert.Equal(new VoicePlan(VoiceTarget.Playing, true), Frame());
        Assert.Equal(new VoicePlan(VoiceTarget.Playing, false), Frame());
        source.Pause();
        Assert.Equal(new VoicePlan(VoiceTarget.Held, false), Frame());
        // Play after Pause resumes: no restart is expected, so the start count must not have
        // changed. After Stop, further down, the same call has to count as a new start.
        source.Play();
        Assert.Equal(new VoicePlan(VoiceTarget.Playing, false), Frame());
        host.Audio.Paused = true;
        Assert.Equal(new VoicePlan(VoiceTarget.Held, false), Frame());
        host.Audio.Paused = false;
        source.Stop();
        Assert.Equal(new VoicePlan(VoiceTarget.Stopped, false), Frame());
        source.Play();
        Assert.Equal(new VoicePlan(VoiceTarget.Playing, true), Frame());
    }
}
