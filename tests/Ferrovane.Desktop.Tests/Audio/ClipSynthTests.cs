/*
 * Checks the sounds that ClipSynth computes and the WAV image WavFile makes of a clip. The full
 * set is synthesised once, on first use, and the tests look clips up in it by name. Some theories
 * run over ClipSynth.Names, so a new clip joins them by itself, while the name list and the length
 * table are written out by hand and must be extended. Tests of repeatability, unknown names and
 * written-out loops call ClipSynth directly.
 */
using Ferrovane.Desktop.Audio;
using Ferrovane.Engine.Audio;

namespace Ferrovane.Desktop.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Synthesis runs on the first access and its result is shared by the test cases, so no test
    /// may change a sample array. ToDictionary throws on a repeated name, so two clips of one name
    /// would fail each test that looks one up here.
    /// </summary>
    private static readonly Lazy<Dictionary<string, SynthClip>> Made = new(() => ClipSynth.CreateAllAsync().Result.ToDictionary(c => c.Name));

    private static SynthClip Clip(string name) => Made.Value[name];

    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in ClipSynth.Names)
        {
            data.Add(name);
        }
        return data;
    }

    [Fact]
    public void EveryClipTheGameNamesHasASound()
    {
        string[] expected =
        [
            "engine", "horn", "brake", "station", "click", "letter",
            "music_menu", "music_loading", "music_snow", "music_desert", "music_green", "music_city",
        ];
        // Both sides are sorted, so order does not matter, but a missing, extra or doubled name
        // fails.
        Assert.Equal(expected.Order(), ClipSynth.Names.Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void ClipIsAudibleAndDoesNotClip(string name)
    {
        var clip = Clip(name);
        Assert.Equal(44100, clip.SampleRate);
        // This has to come before the peak: Max passes over NaN when other numbers are present, so
        // a broken sample could go unseen there.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        var peak = clip.Samples.Max(MathF.Abs);
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
        Assert.InRange(peak, 0.5f, 0.95f);
        // The peak alone could come from one spike in a silent clip; the rms needs energy over the
        // whole length. A steady sine with peak 0.5 has an rms of about 0.35, far above 0.03.
        Assert.True(rms > 0.03f, $"{name} is nearly silent (rms {rms})");
    }

    [Theory]
    [InlineData("engine", true, 1.0, 4.0)]
    [InlineData("brake", true, 1.0, 4.0)]
    [InlineData("station", true, 4.0, 16.0)]
    [InlineData("horn", false, 1.1, 1.3)]
    [InlineData("click", false, 0.01, 0.1)]
    [InlineData("letter", false, 0.01, 0.1)]
    [InlineData("music_menu", true, 8.0, 16.0)]
    [InlineData("music_loading", true, 8.0, 16.0)]
    [InlineData("music_snow", true, 8.0, 16.0)]
    [InlineData("music_desert", true, 8.0, 16.0)]
    [InlineData("music_green", true, 8.0, 16.0)]
    [InlineData("music_city", true, 8.0, 16.0)]
    public void ClipHasItsLengthAndLoopKind(string name, bool loop, double minSeconds, double maxSeconds)
    {
        var clip = Clip(name);
        Assert.Equal(loop, clip.Loop);
        Assert.InRange(clip.Seconds, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void LoopsMeetThemselvesWithoutAClick(string name)
    {
        var clip = Clip(name);
        // A clip that is not looped never joins its end to its start, so its row passes without a
        // check.
        if (!clip.Loop)
        {
            return;
        }
        var s = clip.Samples;
        // The jump from the last sample back to the first must be no worse than the jumps inside the clip.
        var typical = 0f;
        // Despite its name, typical ends as the largest step. Samples 0, 0.3, 0.1 have steps 0.3
        // and 0.2, so the limit is 0.3 and the seam of 0.1 passes.
        for (var i = 1; i < s.Length; i++)
        {
            typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        }
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"{name}: seam jump {MathF.Abs(s[0] - s[^1])} beyond the largest step {typical}");
    }

    [Fact]
    public void SoundsAreTheSameEveryStartAndMusicLoopsDiffer()
    {
        // The arrays are compared sample by sample against a second synthesis, so noise that
        // differed from run to run would fail here.
        Assert.Equal(Clip("engine").Samples, ClipSynth.Create("engine")!.Samples);
        Assert.Equal(Clip("station").Samples, ClipSynth.Create("station")!.Samples);
        var menu = Clip("music_menu").Samples;
        var city = Clip("music_city").Samples;
        Assert.NotEqual(menu.Length, city.Length);
    }

    /// <summary>A loop the content writes out is made with the game's clips, under its own name, one pass of its chords long.</summary>
    [Fact]
    public async Task AMusicLoopWrittenOutIsMadeBesideTheClipsUnderItsOwnName()
    {
        var score = new MusicScore(90, 4, [(69, true), (65, false), (60, false), (67, false)], 2, [0, 1, 2, 3, 2, 1, 0, 2], MusicVoice.Bell, 3, false);
        var clips = await ClipSynth.CreateAllAsync([("music:ridge.json", score)]);
        var loop = Assert.Single(clips, c => c.Name == "music:ridge.json");
        // One more than the built-in names shows that the written-out loop is added and replaces
        // none of them.
        Assert.Equal(ClipSynth.Names.Count + 1, clips.Length);
        Assert.True(loop.Loop);
        // A beat at 90 per minute lasts 60 / 90 s; four beats for each of the four chords make
        // about 10.67 s, compared to two decimals.
        Assert.Equal(60.0 / 90 * 4 * 4, loop.Samples.Length / (double)loop.SampleRate, 2);
        Assert.Contains(loop.Samples, v => MathF.Abs(v) > 0.1f);
        var slower = ClipSynth.Create("other", score with { Bpm = 60 });
        Assert.NotEqual(loop.Samples.Length, slower.Samples.Length);
    }

    [Fact]
    public void AnUnknownNameHasNoSound()
    {
        Assert.Null(ClipSynth.Create("whistle"));
        // Names are matched by exact case, so the capital E makes this one unknown.
        Assert.Null(ClipSynth.Create("Engine"));
    }

    [Fact]
    public void WavImageHoldsTheSamplesAs16BitMono()
    {
        var clip = new SynthClip("t", [0f, 0.5f, -1f, 1f], 44100, false);
        var wav = WavFile.Encode(clip);
        // The offsets are those of a plain 44-byte WAV header: channels at 22, sample rate at 24,
        // bits per sample at 34, data size at 40. Four samples of two bytes give the 8.
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        Assert.Equal(1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        short[] samples = [BitConverter.ToInt16(wav, 44), BitConverter.ToInt16(wav, 46), BitConverter.ToInt16(wav, 48), BitConverter.ToInt16(wav, 50)];
        // Full scale is 32767 in both directions, so -1 gives -32767 and not -32768; 0.5 gives
        // 16383.5, which rounds to 16384.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, samples);
    }
}
