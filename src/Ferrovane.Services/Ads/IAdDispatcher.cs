namespace Ferrovane.Services.Ads;

/// <summary>How the simulated networks deliver their events: later on a worker thread, or at once.</summary>
public interface IAdDispatcher
{
    /// <summary>Runs the action after the delay (seconds of real time; an inline dispatcher ignores it).</summary>
    void Post(Action action, double delaySeconds = 0);

    /// <summary>Runs the action with the number after the delay: an event that carries a number (a load's ticket) needs no closure.</summary>
    void Post(Action<int> action, int number, double delaySeconds = 0);
}
