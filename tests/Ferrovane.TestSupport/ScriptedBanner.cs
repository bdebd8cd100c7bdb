using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A scripted banner: shown from the moment the test fills it until it is hidden or destroyed.</summary>
public sealed class ScriptedBanner : ScriptedAd, IBannerView
{
    public ScriptedBanner(ScriptedJournal journal, int id, string unitId, AdSize size, AdPosition position)
        : base(journal, "banner", id)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsHidden { get; private set; }

    /// <summary>What the player would see: filled, neither hidden nor destroyed.</summary>
    public bool IsOnScreen => IsFilled && !IsHidden && !IsDestroyed;

    public void Load(AdRequest request) => RecordLoad(request);

    public void Hide()
    {
        IsHidden = true;
        Journal.Add($"Hide {this}");
    }

    public void Destroy()
    {
        IsDestroyed = true;
        Journal.Add($"Destroy {this}");
    }
}
