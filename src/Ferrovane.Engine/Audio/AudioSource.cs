namespace Ferrovane.Engine;

/// <summary>Plays one clip (looping or not) plus overlapping one-shots. Plain state; the window's backend plays it.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private readonly List<OneShot> oneShots = new();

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
        oneShots.Add(new OneShot(clip, MathUtil.Clamp01(volumeScale), ++oneShotSerial));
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
            }
        }
    }

    /// <summary>One overlapping play of a clip.</summary>
    public sealed class OneShot
    {
        internal OneShot(AudioClip clip, float volume, long serial)
        {
            Clip = clip;
            Volume = volume;
            Serial = serial;
        }

        public AudioClip Clip { get; }
        public float Volume { get; }
        public long Serial { get; }
        public float Elapsed { get; internal set; }
    }
}
