namespace Ferrovane.Desktop.Audio;

/// <summary>Synthesises the game's sounds by clip name; no sound files are needed.</summary>
public static class ClipSynth
{
    private static readonly Dictionary<string, (Func<float[]> Make, bool Loop)> Effects = new()
    {
        ["engine"] = (EffectSynth.Engine, true),
        ["horn"] = (EffectSynth.Horn, false),
        ["brake"] = (EffectSynth.Brake, true),
        ["station"] = (EffectSynth.Station, true),
        ["click"] = (EffectSynth.Click, false),
        ["letter"] = (EffectSynth.Letter, false),
    };

    /// <summary>Every clip name that has a sound.</summary>
    public static IReadOnlyList<string> Names { get; } = Effects.Keys.Concat(MusicSynth.Styles.Keys).ToArray();

    /// <summary>Every clip, made side by side on worker threads (the music takes a moment).</summary>
    public static Task<SynthClip[]> CreateAllAsync() => Task.Run(() =>
    {
        var clips = new SynthClip[Names.Count];
        Parallel.For(0, Names.Count, i => clips[i] = Create(Names[i])!);
        return clips;
    });

    /// <summary>The clip for a name, or null when the game asks for a sound that does not exist.</summary>
    public static SynthClip? Create(string name)
    {
        if (Effects.TryGetValue(name, out var effect))
        {
            return new SynthClip(name, effect.Make(), SynthTools.Rate, effect.Loop);
        }
        if (MusicSynth.Styles.TryGetValue(name, out var style))
        {
            return new SynthClip(name, MusicSynth.Render(style), SynthTools.Rate, true);
        }
        return null;
    }
}
