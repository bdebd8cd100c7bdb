using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Ads;

/// <summary>
/// Runs every event at once on the caller's thread, ignoring delays: a load completes inside Load, a video
/// result arrives inside the call that ended the video. Deterministic, for tests and headless simulation.
/// A handler that throws is logged (when a log is given) so the network call that raised it carries on.
/// </summary>
public sealed class InlineDispatcher(IDebugLog? log = null) : IAdDispatcher
{
    public void Post(Action action, double delaySeconds = 0) => Run(new AdCall(action));

    public void Post(Action<int> action, int number, double delaySeconds = 0) => Run(new AdCall(action, number));

    private void Run(AdCall call)
    {
        if (log == null)
        {
            call.Run();
            return;
        }
        try
        {
            call.Run();
        }
        catch (Exception e)
        {
            log.LogError("An advert callback failed: " + e);
        }
    }
}
