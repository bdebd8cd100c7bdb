namespace Ferrovane.Engine.Services.Ads;

/// <summary>Outcome of a second-network video.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
