using Ferrovane.Engine;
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
    private readonly ClipBank? bank;
    private readonly bool deviceOpened;
    private long frame;

    private AudioBackend(ClipBank? bank, bool deviceOpened)
    {
        this.bank = bank;
        this.deviceOpened = deviceOpened;
    }

    public bool HasDevice => bank != null;

    /// <summary>Opens the audio device and makes every clip; silent when disabled or when there is no device.</summary>
    public static AudioBackend Open(IDebugLog log, bool enabled)
    {
        if (!enabled)
        {
            return new AudioBackend(null, false);
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Log("audio: no audio device; the game runs silent");
            return new AudioBackend(null, false);
        }
        return new AudioBackend(new ClipBank(log), true);
    }

    /// <param name="suspended">The game is paused behind a full-screen advert.</param>
    public void Update(AudioSystem audio, bool suspended)
    {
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
                PlayNewOneShots(source, voice, audio.Volume);
            }
        }
        ForgetGoneSources();
    }

    private void PlayNewOneShots(AudioSource source, Voice voice, float listenerVolume)
    {
        var shots = source.OneShots;
        var last = voice.LastOneShot;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Serial > voice.LastOneShot)
            {
                bank!.PlayOneShot(shot.Clip.Name, shot.Volume * source.Volume * listenerVolume);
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
        bank?.Dispose();
        if (deviceOpened)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
