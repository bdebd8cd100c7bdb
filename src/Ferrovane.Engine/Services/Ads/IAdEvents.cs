namespace Ferrovane.Engine.Services.Ads;

/// <summary>Events every first-network advert raises; they may arrive on a worker thread.</summary>
public interface IAdEvents
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;
    event Action? LeftApplication;
}
