using System.Runtime.InteropServices;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Audio;

/// <summary>
/// Every synthesised clip, loaded into raylib once at start-up: a WAV image in native memory that the
/// sources' streams read from, and a sound with a few aliases for one-shots that overlap. Disposing
/// unloads every alias and sound and frees the memory (after the streams reading it are gone).
/// </summary>
internal sealed unsafe class ClipBank : IDisposable
{
    private const int OneShotVoices = 4;
    private static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly IDebugLog log;

    /// <summary>Loads the synthesised clips into raylib (on the window's thread).</summary>
    public ClipBank(IEnumerable<SynthClip> clips, IDebugLog log)
    {
        this.log = log;
        foreach (var clip in clips)
        {
            Load(clip);
        }
    }

    public bool Has(string name) => entries.ContainsKey(name);

    /// <summary>Opens a stream of the clip for one source; false when the clip is unknown or raylib refuses.</summary>
    public bool TryOpenStream(string name, out Music music)
    {
        music = default;
        if (!entries.TryGetValue(name, out var e))
        {
            ReportMissing(name);
            return false;
        }
        fixed (byte* type = WavType)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, e.Wav, e.WavLength);
        }
        if (!Raylib.IsMusicValid(music))
        {
            log.LogError($"audio: the stream of clip '{name}' could not be opened");
            return false;
        }
        return true;
    }

    /// <summary>Plays a clip once over whatever is playing, on the next of its alias voices.</summary>
    public void PlayOneShot(string name, float volume)
    {
        if (!entries.TryGetValue(name, out var e))
        {
            ReportMissing(name);
            return;
        }
        if (e.Aliases.Length == 0)
        {
            return;
        }
        var voice = e.Aliases[e.Next];
        e.Next = (e.Next + 1) % e.Aliases.Length;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    private void Load(SynthClip clip)
    {
        var bytes = WavFile.Encode(clip);
        var wavMemory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wavMemory, bytes.Length));
        Wave wave;
        fixed (byte* type = WavType)
        {
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, wavMemory, bytes.Length);
        }
        var sound = default(Sound);
        var aliases = new List<Sound>();
        if (Raylib.IsWaveValid(wave))
        {
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        if (Raylib.IsSoundValid(sound))
        {
            for (var i = 0; i < OneShotVoices; i++)
            {
                var alias = Raylib.LoadSoundAlias(sound);
                if (Raylib.IsSoundValid(alias))
                {
                    aliases.Add(alias);
                }
            }
        }
        else
        {
            log.LogError($"audio: clip '{clip.Name}' could not be loaded as a sound; its one-shots stay silent");
        }
        entries[clip.Name] = new Entry(wavMemory, bytes.Length, sound, aliases.ToArray());
    }

    private void ReportMissing(string name)
    {
        if (reportedMissing.Add(name))
        {
            log.LogError($"audio: no sound is made for clip '{name}'; it plays silent");
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            foreach (var alias in e.Aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }
            if (Raylib.IsSoundValid(e.Sound))
            {
                Raylib.UnloadSound(e.Sound);
            }
            NativeMemory.Free(e.Wav);
        }
        entries.Clear();
    }

    private sealed class Entry(byte* wav, int length, Sound sound, Sound[] aliases)
    {
        public byte* Wav { get; } = wav;
        public int WavLength { get; } = length;
        public Sound Sound { get; } = sound;
        public Sound[] Aliases { get; } = aliases;
        public int Next { get; set; }
    }
}
