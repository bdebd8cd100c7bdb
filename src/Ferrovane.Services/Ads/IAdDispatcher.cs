namespace Ferrovane.Services.Ads;

/// <summary>How the simulated networks deliver their events: later on a worker thread, or at once.</summary>
public interface IAdDispatcher
{
    /// <summary>Runs the action after the delay (seconds of real time; an inline dispatcher ignores it).</summary>
    void Post(Action action, double delaySeconds = 0);
}
