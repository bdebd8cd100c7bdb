namespace Ferrovane.Engine.Audio;

/// <summary>A named sound. The window synthesises the samples for each name at start-up.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }
}
