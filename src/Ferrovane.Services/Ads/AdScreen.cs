using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// What the advertising networks are showing, shared between the networks (any thread) and the window
/// (each drawn frame): the visible banners, and at most one full-screen advert. The window advances a
/// playing video with Tick and passes the player's Close, Skip and click. With AutoPlay (headless runs)
/// a full-screen advert completes as soon as it starts: a video is watched to the end, an interstitial
/// closed, and nothing is left on screen.
/// </summary>
public sealed class AdScreen(bool autoPlay = false)
{
    private readonly object gate = new();
    // In the order they appeared, which is the order of their ids: ids only grow. Readers copy them out under
    // the lock into a list of their own, so a change publishes nothing and allocates nothing.
    private readonly List<BannerOnScreen> banners = new();
    private FullScreenPlay? current;
    private int nextBannerId = 1;
    private int version;

    public bool AutoPlay { get; } = autoPlay;

    /// <summary>Changes whenever a banner or the full-screen advert appears or goes; lets the window skip unchanged frames.</summary>
    public int Version => Volatile.Read(ref version);

    /// <summary>
    /// Puts the visible banners, in the order they appeared, into the reader's own list (cleared first);
    /// returns the <see cref="Version"/> they stand at, so a reader copies again only when it changes.
    /// </summary>
    public int CopyBanners(List<BannerOnScreen> into)
    {
        lock (gate)
        {
            into.Clear();
            into.AddRange(banners);
            return version;
        }
    }

    /// <summary>The full-screen advert in progress, or null.</summary>
    public FullScreenOnScreen? FullScreen
    {
        get
        {
            lock (gate)
            {
                return current?.View();
            }
        }
    }

    /// <summary>Advances a playing video by real seconds; at its end the video finishes and its close button appears.</summary>
    public void Tick(double realSeconds)
    {
        FullScreenPlay? reached = null;
        lock (gate)
        {
            if (current == null || realSeconds <= 0)
            {
                return;
            }
            current.Elapsed = current.IsVideo ? Math.Min(current.Length, current.Elapsed + realSeconds) : current.Elapsed + realSeconds;
            if (current.IsVideo && !current.Finished && current.Elapsed >= current.Length)
            {
                current.Finished = true;
                reached = current;
            }
        }
        reached?.ReachedEnd();
    }

    /// <summary>The close button: true when the advert closed (an interstitial after its delay, a finished video).</summary>
    public bool Close() => End(p => p.CanClose, FullScreenEnd.Closed);

    /// <summary>The skip button: true when a video still playing was left (no reward).</summary>
    public bool Skip() => End(p => p.CanSkip, FullScreenEnd.Skipped);

    /// <summary>The player clicked the full-screen advert (it would open the advertiser's page).</summary>
    public bool ClickThrough()
    {
        FullScreenPlay? play;
        lock (gate)
        {
            play = current;
        }
        play?.ClickedThrough();
        return play != null;
    }

    /// <summary>Puts a full-screen advert up; false when another one is already showing.</summary>
    internal bool TryBegin(FullScreenPlay play)
    {
        lock (gate)
        {
            if (current != null)
            {
                return false;
            }
            play.Started();
            if (!AutoPlay)
            {
                current = play;
                version++;
                return true;
            }
        }
        if (play.IsVideo)
        {
            play.Elapsed = play.Length;
            play.Finished = true;
            play.ReachedEnd();
        }
        play.Ended(FullScreenEnd.Closed);
        return true;
    }

    internal int AddBanner(string network, string unitId, AdSize size, AdPosition position, string caption)
    {
        lock (gate)
        {
            var id = nextBannerId++;
            banners.Add(new BannerOnScreen(id, network, unitId, size, position, caption));
            Changed();
            return id;
        }
    }

    internal void RemoveBanner(int id)
    {
        lock (gate)
        {
            for (var i = 0; i < banners.Count; i++)
            {
                if (banners[i].Id == id)
                {
                    banners.RemoveAt(i);
                    Changed();
                    return;
                }
            }
        }
    }

    private bool End(Func<FullScreenPlay, bool> allowed, FullScreenEnd how)
    {
        FullScreenPlay? ended;
        lock (gate)
        {
            if (current == null || !allowed(current))
            {
                return false;
            }
            ended = current;
            current = null;
            version++;
        }
        ended.Ended(how);
        return true;
    }

    private void Changed() => version++;
}
