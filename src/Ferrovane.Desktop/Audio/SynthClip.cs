namespace Ferrovane.Desktop.Audio;

/// <summary>A synthesised mono clip: samples in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed record SynthClip(string Name, float[] Samples, int SampleRate, bool Loop)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}
