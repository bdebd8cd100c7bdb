using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Audio;

/// <summary>
/// Plays the game's audio model through raylib: each source's clip as a stream that starts, stops,
/// pauses and resumes with the source, at the source's volume times the listener's; one-shots on sound
/// aliases so they overlap. The listener's pause, or an advert over the game, holds every voice. On a
/// machine without an audio device the game runs silent and this does nothing.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private readonly Task<SynthClip[]>? making;
    private readonly IDebugLog log;
    private ClipBank? bank;
    private long frame;

    private AudioBackend(Task<SynthClip[]>? making, IDebugLog log)
    {
        this.making = making;
        this.log = log;
    }

    /// <summary>
    /// Opens the audio device and starts making every clip on worker threads; they are loaded on the
    /// first frame after they are ready, and until then the game is silent. Silent for good when disabled
    /// or when there is no device. <paramref name="scores"/> are the music loops the installed content writes out.
    /// </summary>
    public static AudioBackend Open(IDebugLog log, bool enabled, IReadOnlyList<(string Name, MusicScore Score)>? scores = null)
    {
        if (!enabled)
        {
            return new AudioBackend(null, log);
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Log("audio: no audio device; the game runs silent");
            return new AudioBackend(null, log);
        }
        return new AudioBackend(ClipSynth.CreateAllAsync(scores), log);
    }

    /// <summary>The bank once the clips are made; loading them into raylib happens here, on the window's thread.</summary>
    private ClipBank? Bank()
    {
        if (bank == null && making is { IsCompleted: true })
        {
            if (making.IsCompletedSuccessfully)
            {
                bank = new ClipBank(making.Result, log);
            }
            else
            {
                log.LogError($"audio: the sounds could not be made ({making.Exception?.GetBaseException().Message}); the game runs silent");
                bank = new ClipBank([], log);
            }
        }
        return bank;
    }

    /// <param name="suspended">The game is paused behind a full-screen advert.</param>
    public void Update(AudioSystem audio, bool suspended)
    {
        var bank = Bank();
        if (bank == null)
        {
            return;
        }
        frame++;
        var silenced = audio.Paused || suspended;
        var sources = audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!voices.TryGetValue(source, out var voice))
            {
                voice = new Voice();
                voices.Add(source, voice);
            }
            voice.SeenFrame = frame;
            var view = new SourceView(source.Clip?.Name, source.IsPlaying, source.IsPaused, source.StartCount, source.IsActiveAndEnabled);
            voice.Apply(VoicePlanner.Plan(voice.StartCount, voice.ClipName, view, silenced), source, bank, audio.Volume);
            if (!silenced && source.IsActiveAndEnabled)
            {
                PlayNewOneShots(bank, source, voice, audio.Volume);
            }
        }
        ForgetGoneSources();
    }

    private static void PlayNewOneShots(ClipBank bank, AudioSource source, Voice voice, float listenerVolume)
    {
        var shots = source.OneShots;
        var last = voice.LastOneShot;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Serial > voice.LastOneShot)
            {
                bank.PlayOneShot(shot.Clip.Name, shot.Volume * source.Volume * listenerVolume);
                last = Math.Max(last, shot.Serial);
            }
        }
        voice.LastOneShot = last;
    }

    private void ForgetGoneSources()
    {
        gone.Clear();
        foreach (var (source, voice) in voices)
        {
            if (voice.SeenFrame != frame)
            {
                gone.Add(source);
            }
        }
        foreach (var source in gone)
        {
            voices[source].Dispose();
            voices.Remove(source);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
        {
            voice.Dispose();
        }
        voices.Clear();
        if (making != null)
        {
            // A clip still in the making is waited for, so nothing is left running when the device closes.
            making.Wait(TimeSpan.FromSeconds(10));
            bank?.Dispose();
            Raylib.CloseAudioDevice();
        }
    }
}
