using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Audio;

/// <summary>The listener (pause and master volume) and every audio source of the scene.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new();
    private float volume = 1f;

    /// <summary>The listener: while paused, no source advances or sounds.</summary>
    public bool Paused { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Register(Component c)
    {
        if (c is AudioSource s)
        {
            sources.Add(s);
        }
    }

    internal void Forget(GameObject go) => sources.RemoveAll(s => s.GameObject == go);

    internal void Advance(float dt)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.IsActiveAndEnabled)
            {
                s.Advance(dt, Paused);
            }
        }
    }
}
