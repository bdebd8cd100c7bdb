using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>The scripted first network's one shared rewarded video; the test plays it step by step.</summary>
public sealed class ScriptedRewardedVideo : ScriptedAd, IRewardedVideoAd
{
    private readonly List<string> unitIds = new();

    public ScriptedRewardedVideo(ScriptedJournal journal)
        : base(journal, "rewarded", 1)
    {
    }

    public event Action? Started;
    public event Action<double, string>? Rewarded;

    public int Shows { get; private set; }

    public IReadOnlyList<string> LoadedUnitIds
    {
        get
        {
            lock (unitIds)
            {
                return unitIds.ToArray();
            }
        }
    }

    /// <summary>How many handlers listen to the reward event (a second listener would pay twice).</summary>
    public int RewardListeners => Rewarded?.GetInvocationList().Length ?? 0;

    /// <summary>A video already loaded stays loaded; the new load only adds to the record.</summary>
    public void Load(AdRequest request, string unitId)
    {
        lock (unitIds)
        {
            unitIds.Add(unitId);
        }
        RecordLoad(request, " " + unitId, keepFill: true);
    }

    public bool IsLoaded() => IsFilled;

    /// <summary>Plays the loaded video; the object is free for the next load at once.</summary>
    public void Show()
    {
        Journal.Add($"Show {this}");
        if (IsFilled)
        {
            Shows++;
            IsFilled = false;
        }
    }

    public void Start() => Started?.Invoke();

    public void Reward(double amount = 10, string type = "coins") => Rewarded?.Invoke(amount, type);

    /// <summary>Opened, started, rewarded and closed, as a video watched to the end.</summary>
    public void WatchToEnd(double amount = 10, string type = "coins")
    {
        Open();
        Start();
        Reward(amount, type);
        Close();
    }
}
