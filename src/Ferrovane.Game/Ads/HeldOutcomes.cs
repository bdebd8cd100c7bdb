namespace Ferrovane.Game.Ads;

/// <summary>
/// Runs the networks' outcome handlers under the reward gate. A network may report a video's outcome inside
/// the very call that showed it; the screen that asked may set its pending-reward key only after that call
/// returns, so such an outcome is held and run in the next frame step, when the key is there to be granted.
/// Only advert callbacks take the gate; the frame loop never waits on it.
/// </summary>
public sealed class HeldOutcomes(AdOperations operations, object gate)
{
    private readonly Queue<(string Handler, Action Steps)> held = new();

    public void Dispatch(string handler, Action steps)
    {
        if (operations.InsideOperation)
        {
            held.Enqueue((handler, steps));
            return;
        }
        RunGated(handler, steps);
    }

    public void Release()
    {
        while (held.TryDequeue(out var outcome))
        {
            RunGated(outcome.Handler, outcome.Steps);
        }
    }

    private void RunGated(string handler, Action steps) => operations.Guard(handler, () =>
    {
        lock (gate)
        {
            steps();
        }
    });
}
