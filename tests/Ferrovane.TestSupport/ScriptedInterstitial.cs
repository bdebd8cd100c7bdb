/*
 * Adds a unit id, a show counter and destruction to the scripted advert base. A test calls Fill,
 * after which IsLoaded is true until Show or Destroy.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A scripted interstitial: loaded once the test fills it; each show uses the loaded advert up.</summary>
public sealed class ScriptedInterstitial : ScriptedAd, IInterstitialAd
{
    public ScriptedInterstitial(ScriptedJournal journal, int id, string unitId)
        : base(journal, "interstitial", id)
    {
        UnitId = unitId;
    }

    public string UnitId { get; }
    public int Shows { get; private set; }

    public void Load(AdRequest request) => RecordLoad(request);

    public bool IsLoaded() => IsFilled && !IsDestroyed;

    public void Show()
    {
        // Journalled even when nothing is loaded, so comparing the journal with Shows reveals a
        // show made too early.
        Journal.Add($"Show {this}");
        if (IsLoaded())
        {
            Shows++;
            IsFilled = false;
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        Journal.Add($"Destroy {this}");
    }
}
