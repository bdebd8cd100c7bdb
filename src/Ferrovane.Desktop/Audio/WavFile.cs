namespace Ferrovane.Desktop.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file in memory, the form raylib loads sounds and streams from.</summary>
public static class WavFile
{
    public static byte[] Encode(SynthClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32767f, 32767f));
        }
        w.Flush();
        return bytes;
    }
}
