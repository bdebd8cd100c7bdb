/*
 * Runs full-screen video placements through a cycle of loading, ready and playing, and does
 * nothing useful until Initialize accepts a game id. Reload starts each load and posts its outcome
 * to the dispatcher. Both Show forms go through Play, which claims a ready placement and hands the
 * AdScreen a play built by NewPlay; when that play ends, its handler posts the result and reloads.
 * The gate guards placement states and generations, and is released before the screen or the
 * dispatcher is called.
 */
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// The second advertising network ("Korvo"), simulated: full-screen video placements. Initialize with a
/// game id of decimal digits loads every placement; a placement is reloaded after each show, and an empty
/// one is reloaded whenever it is asked about. Show(placement, callback) reports Finished (watched to the
/// end and closed), Skipped, or Failed (not initialised, unknown or not ready, or another advert on screen).
/// </summary>
public sealed class SimulatedVideoNetwork : IVideoAdNetwork
{
    public const string Network = "Korvo";

    private readonly object gate = new();
    private readonly KorvoOptions options;
    private readonly IAdDispatcher dispatcher;
    private readonly AdScreen screen;
    private readonly IDebugLog log;
    private readonly FillDecider fill;
    private readonly HouseAds house = new();
    private readonly Dictionary<string, KorvoPlacement> placements;
    private bool reportedBadId;

    public SimulatedVideoNetwork(KorvoOptions options, IAdDispatcher dispatcher, AdScreen screen, IDebugLog log)
    {
        this.options = options;
        this.dispatcher = dispatcher;
        this.screen = screen;
        this.log = log;
        fill = new FillDecider(options.Seed, options.FillRate);
        // Distinct is needed because ToDictionary throws on a repeated key; a name listed twice in
        // the settings becomes one placement.
        placements = options.Placements.Distinct().ToDictionary(p => p, p => new KorvoPlacement(p), StringComparer.Ordinal);
        DefaultPlacement = options.Placements.Count > 0 ? options.Placements[0] : "";
    }

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public string DefaultPlacement { get; }

    public void Initialize(string gameId, bool testMode)
    {
        lock (gate)
        {
            if (IsInitialized)
            {
                return;
            }
            if (string.IsNullOrEmpty(gameId) || !gameId.All(char.IsAsciiDigit))
            {
                ReportBadId(gameId);
                return;
            }
            IsInitialized = true;
            TestMode = testMode;
        }
        // Walks the option list rather than the dictionary, so the seeded fill decisions reach the
        // placements in a fixed order: with the default options \"video\" takes the first and
        // \"rewardedVideo\" the second.
        foreach (var id in options.Placements.Distinct())
        {
            Reload(placements[id]);
        }
    }

    public bool IsReady() => IsReady(DefaultPlacement);

    public bool IsReady(string placementId)
    {
        KorvoPlacement? placement;
        lock (gate)
        {
            if (!IsInitialized || !placements.TryGetValue(placementId, out placement))
            {
                return false;
            }
            // Loading and Playing answer false without starting another load, so frequent polling
            // does not use up fill decisions.
            if (placement.State != KorvoPlacementState.Empty)
            {
                return placement.State == KorvoPlacementState.Ready;
            }
        }
        Reload(placement);
        // The state is read again because an inline dispatcher has already finished the load
        // inside Reload; with a delayed one it is still Loading, and a later call sees the
        // outcome.
        lock (gate)
        {
            return placement.State == KorvoPlacementState.Ready;
        }
    }

    public void Show() => Play(DefaultPlacement, null);

    public void Show(string placementId, Action<ShowResult> resultCallback) => Play(placementId, resultCallback);

    private void Play(string placementId, Action<ShowResult>? callback)
    {
        KorvoPlacement? placement = null;
        lock (gate)
        {
            if (IsInitialized && placements.TryGetValue(placementId, out var found) && found.State == KorvoPlacementState.Ready)
            {
                // Claiming the placement under the lock makes a second Show of it fail as not
                // ready while this one plays.
                found.State = KorvoPlacementState.Playing;
                placement = found;
            }
        }
        if (placement == null)
        {
            Fail(placementId, callback, "is not ready");
            return;
        }
        if (!screen.TryBegin(NewPlay(placement, callback)))
        {
            lock (gate)
            {
                // A refused play does not use up the video: it goes back to Ready with no new load
                // and no new fill decision.
                placement.State = KorvoPlacementState.Ready;
            }
            Fail(placementId, callback, "was not shown, another advert is on screen");
        }
    }

    private FullScreenPlay NewPlay(KorvoPlacement placement, Action<ShowResult>? callback) => new()
    {
        Kind = placement.Id == KorvoOptions.RewardedPlacement ? FullScreenKind.RewardedVideo : FullScreenKind.Video,
        Network = Network,
        UnitId = placement.Id,
        Caption = (TestMode ? "Test video: " : "") + house.NextCaption(),
        Length = options.VideoSeconds,
        SkipAllowed = options.CanSkip,
        Ended = end =>
        {
            // Any ending other than Closed counts as Skipped.
            var result = end == FullScreenEnd.Closed ? ShowResult.Finished : ShowResult.Skipped;
            // Posted before the reload, so under an inline dispatcher the callback runs while the
            // placement is still Playing.
            dispatcher.Post(() => callback?.Invoke(result));
            Reload(placement);
        },
    };

    /// <summary>Decides the fill now (seeded) and makes the placement ready, or empty, after the load delay.</summary>
    private void Reload(KorvoPlacement placement)
    {
        var fills = fill.NextFills();
        int ticket;
        lock (gate)
        {
            // If two callers both find the placement Empty and reload it, they take tickets 1 and
            // 2; the outcome for ticket 1 then finds Generation at 2 and is dropped, so only the
            // newest load sets the state.
            ticket = ++placement.Generation;
            placement.State = KorvoPlacementState.Loading;
        }
        dispatcher.Post(
            () =>
            {
                lock (gate)
                {
                    if (placement.Generation == ticket)
                    {
                        placement.State = fills ? KorvoPlacementState.Ready : KorvoPlacementState.Empty;
                    }
                }
            },
            options.LoadDelaySeconds);
    }

    /// <summary>
    /// The callback is null for the Show without arguments, which leaves the log line as the only
    /// sign of failure.
    /// </summary>
    private void Fail(string placementId, Action<ShowResult>? callback, string why)
    {
        log.Log($"Korvo: placement \"{placementId}\" {why}");
        dispatcher.Post(() => callback?.Invoke(ShowResult.Failed));
    }

    private void ReportBadId(string gameId)
    {
        // Runs under the gate held by Initialize. The flag limits the error to one line however
        // often a bad id is passed, and a valid id given later is still accepted.
        if (!reportedBadId)
        {
            reportedBadId = true;
            log.LogError($"Korvo: the game id \"{gameId}\" is not a string of decimal digits; no videos will play");
        }
    }
}
