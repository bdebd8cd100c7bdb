using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Audio;

/// <summary>Plays one clip (looping or not) plus overlapping one-shots. Plain state; the window's backend plays it.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private readonly List<OneShot> oneShots = new();

    /// <summary>One-shots that have finished, kept for reuse so a click or a typed letter allocates nothing.</summary>
    private readonly Stack<OneShot> spare = new();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float PlaybackTime { get; set; }

    /// <summary>Counts every start from the beginning, so the backend can tell a restart from a resume.</summary>
    public int StartCount { get; private set; }

    public IReadOnlyList<OneShot> OneShots => oneShots;

    /// <summary>Starts the clip; a paused clip resumes where it stopped.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            return;
        }
        PlaybackTime = 0f;
        IsPlaying = true;
        StartCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0f;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Plays a clip once over whatever is playing; overlapping calls overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var shot = spare.Count > 0 ? spare.Pop() : new OneShot();
        shot.Reset(clip, MathUtil.Clamp01(volumeScale), ++oneShotSerial);
        oneShots.Add(shot);
    }

    private long oneShotSerial;

    internal void Advance(float dt, bool listenerPaused)
    {
        if (listenerPaused)
        {
            return;
        }
        if (IsPlaying && Clip != null)
        {
            PlaybackTime += dt;
            if (PlaybackTime >= Clip.Length)
            {
                if (Loop && Clip.Length > 0f)
                {
                    PlaybackTime %= Clip.Length;
                }
                else
                {
                    IsPlaying = false;
                    PlaybackTime = 0f;
                }
            }
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            s.Elapsed += dt;
            if (s.Elapsed >= s.Clip.Length)
            {
                oneShots.RemoveAt(i);
                spare.Push(s);
            }
        }
    }

    /// <summary>One overlapping play of a clip; the object is reused for a later play once this one has finished.</summary>
    public sealed class OneShot
    {
        internal OneShot()
        {
        }

        public AudioClip Clip { get; private set; } = null!;
        public float Volume { get; private set; }

        /// <summary>Rises with every play, so the backend can tell a new play from one it already started.</summary>
        public long Serial { get; private set; }
        public float Elapsed { get; internal set; }

        internal void Reset(AudioClip clip, float volume, long serial)
        {
            Clip = clip;
            Volume = volume;
            Serial = serial;
            Elapsed = 0f;
        }
    }
}
