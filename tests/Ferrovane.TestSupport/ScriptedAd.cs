using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>
/// A first-network advert whose events fire only when the test says so, on the test's own thread
/// (or a worker thread the test starts). Every load is kept with its request.
/// </summary>
public abstract class ScriptedAd : IAdEvents
{
    private readonly List<AdRequest> loads = new();

    protected ScriptedAd(ScriptedJournal journal, string kind, int id)
    {
        Journal = journal;
        Kind = kind;
        Id = id;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;

    /// <summary>Creation number within its network, from 1.</summary>
    public int Id { get; }
    public string Kind { get; }
    public bool IsDestroyed { get; protected set; }

    /// <summary>The network delivered an advert for the latest load.</summary>
    public bool IsFilled { get; protected set; }

    public IReadOnlyList<AdRequest> Loads
    {
        get
        {
            lock (loads)
            {
                return loads.ToArray();
            }
        }
    }

    protected ScriptedJournal Journal { get; }

    /// <summary>The latest load succeeds.</summary>
    public void Fill()
    {
        IsFilled = true;
        Loaded?.Invoke();
    }

    /// <summary>The latest load fails with the network's message.</summary>
    public void Fail(string message)
    {
        IsFilled = false;
        FailedToLoad?.Invoke(message);
    }

    public void Open() => Opened?.Invoke();

    public void Close() => Closed?.Invoke();

    public void LeaveApplication() => LeftApplication?.Invoke();

    /// <summary>Keeps the load; a fresh load empties the advert unless the network keeps what it has.</summary>
    protected void RecordLoad(AdRequest request, string detail = "", bool keepFill = false)
    {
        lock (loads)
        {
            loads.Add(request);
        }
        IsFilled = keepFill && IsFilled;
        Journal.Add($"Load {Kind} #{Id}{detail}");
    }

    public override string ToString() => $"{Kind} #{Id}";
}
