using Ferrovane.Engine.Audio;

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

    /// <summary>
    /// Every clip, and the music loops the content writes out under their own names, made side by side on
    /// worker threads (the music takes a moment).
    /// </summary>
    public static Task<SynthClip[]> CreateAllAsync(IReadOnlyList<(string Name, MusicScore Score)>? scores = null) => Task.Run(() =>
    {
        var written = scores ?? [];
        var clips = new SynthClip[Names.Count + written.Count];
        Parallel.For(0, clips.Length, i => clips[i] = i < Names.Count ? Create(Names[i])! : Create(written[i - Names.Count].Name, written[i - Names.Count].Score));
        return clips;
    });

    /// <summary>A music loop written out by the content.</summary>
    public static SynthClip Create(string name, MusicScore score) =>
        new(name, MusicSynth.Render(MusicStyle.Of(score)), SynthTools.Rate, true);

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
