using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>
/// A deterministic second network: the test says which placements are ready and how each play ends.
/// Plays with a result callback wait until the test reports their outcome.
/// </summary>
public sealed class ScriptedVideoNetwork : IVideoAdNetwork
{
    private readonly List<ScriptedPlay> plays = new();

    public ScriptedJournal Journal { get; } = new();
    public bool IsInitialized { get; private set; }
    public List<(string GameId, bool TestMode)> Initializations { get; } = new();

    /// <summary>Whether the default placement reports ready.</summary>
    public bool DefaultReady { get; set; }
    public HashSet<string> ReadyPlacements { get; } = new();
    public int DefaultShows { get; private set; }

    public IReadOnlyList<ScriptedPlay> Plays
    {
        get
        {
            lock (plays)
            {
                return plays.ToArray();
            }
        }
    }

    public void Initialize(string gameId, bool testMode)
    {
        IsInitialized = true;
        Initializations.Add((gameId, testMode));
        Journal.Add($"Initialize {gameId} {testMode}");
    }

    public bool IsReady() => DefaultReady;

    public bool IsReady(string placementId) => ReadyPlacements.Contains(placementId);

    public void Show()
    {
        DefaultShows++;
        Journal.Add("Show default");
    }

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        lock (plays)
        {
            plays.Add(new ScriptedPlay(placementId, resultCallback));
        }
        Journal.Add($"Show {placementId}");
    }

    /// <summary>The latest play ends watched to the end.</summary>
    public void Finish() => Latest().Report(ShowResult.Finished);

    public void Skip() => Latest().Report(ShowResult.Skipped);

    public void Fail() => Latest().Report(ShowResult.Failed);

    public ScriptedPlay Latest() => Plays.LastOrDefault() ?? throw new InvalidOperationException("no rewarded play was started");
}
