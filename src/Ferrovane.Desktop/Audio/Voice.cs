/*
 * Keeps one raylib music stream in step with an audio source. Each Apply call compares the plan
 * with the state last applied, issues only the stop, pause, resume or volume calls the difference
 * needs, then feeds the stream while it plays. A planned restart goes through Restart first, which
 * opens a new stream only when the clip name changed or none is open.
 */
using Ferrovane.Engine.Audio;
using Raylib_cs;

namespace Ferrovane.Desktop.Audio;

/// <summary>The raylib stream that plays one audio source's main clip, following the source's state.</summary>
internal sealed class Voice : IDisposable
{
    private Music music;
    private bool open;
    private VoiceTarget status = VoiceTarget.Stopped;
    private float volume = -1f;

    public int StartCount { get; private set; } = -1;
    public string? ClipName { get; private set; }
    public long LastOneShot { get; set; }
    public long SeenFrame { get; set; }

    public void Apply(VoicePlan plan, AudioSource source, ClipBank bank, float listenerVolume)
    {
        if (plan.Target == VoiceTarget.Stopped)
        {
            if (status != VoiceTarget.Stopped && open)
            {
                Raylib.StopMusicStream(music);
            }
            status = VoiceTarget.Stopped;
            return;
        }
        if (plan.Restart && !Restart(source, bank))
        {
            return;
        }
        if (!open)
        {
            return;
        }
        // Restart leaves the status at Playing, so a plan of Held with a restart starts the clip
        // and pauses it here in the same call, ready to resume from that place.
        if (plan.Target == VoiceTarget.Held && status == VoiceTarget.Playing)
        {
            Raylib.PauseMusicStream(music);
            status = VoiceTarget.Held;
        }
        else if (plan.Target == VoiceTarget.Playing && status == VoiceTarget.Held)
        {
            Raylib.ResumeMusicStream(music);
            status = VoiceTarget.Playing;
        }
        var v = source.Volume * listenerVolume;
        if (MathF.Abs(v - volume) > 0.001f)
        {
            volume = v;
            Raylib.SetMusicVolume(music, v);
        }
        if (status == VoiceTarget.Playing)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    /// <summary>Starts the clip from the source's playback time (0 for a fresh start); false when it cannot sound.</summary>
    private bool Restart(AudioSource source, ClipBank bank)
    {
        var name = source.Clip!.Name;
        // Count and name are recorded even if opening fails, so a planner comparing them sees no
        // new start and does not retry the same clip every frame.
        StartCount = source.StartCount;
        if (!string.Equals(name, ClipName, StringComparison.Ordinal) || !open)
        {
            Close();
            ClipName = name;
            open = bank.TryOpenStream(name, out music);
            // A new stream has not been given a volume yet; -1 makes the next comparison in Apply
            // exceed 0.001 and send it.
            volume = -1f;
        }
        if (!open)
        {
            status = VoiceTarget.Stopped;
            return false;
        }
        // Stopping rewinds a reused stream, so a replay of the same clip begins at zero unless the
        // seek below moves it.
        Raylib.StopMusicStream(music);
        music.Looping = source.Loop;
        Raylib.PlayMusicStream(music);
        if (source.PlaybackTime > 0.05f)
        {
            Raylib.SeekMusicStream(music, source.PlaybackTime);
        }
        status = VoiceTarget.Playing;
        return true;
    }

    private void Close()
    {
        if (open)
        {
            Raylib.UnloadMusicStream(music);
            open = false;
        }
    }

    public void Dispose() => Close();
}
