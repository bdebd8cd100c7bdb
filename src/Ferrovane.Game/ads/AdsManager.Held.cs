namespace Ferrovane.Game.Ads;

/// <summary>
/// A network may report a video's outcome inside the very call that showed it (a video that completes at
/// once). The screen that asked sets its pending-reward key only after that call returns, so an outcome
/// reported during one of the controller's own operations is held and dispatched in the next frame step,
/// when the key is there to be granted.
/// </summary>
public sealed partial class AdsManager
{
    private readonly Queue<(string Handler, Action Steps)> heldOutcomes = new();

    /// <summary>Operations of this controller in progress on the frame thread.</summary>
    private int operationDepth;

    private bool InsideOwnOperation => OnFrameThread && operationDepth > 0;

    private void HoldOutcome(string handler, Action steps) => heldOutcomes.Enqueue((handler, steps));

    private void ReleaseHeldOutcomes()
    {
        while (heldOutcomes.TryDequeue(out var held))
        {
            RunGated(held.Handler, held.Steps);
        }
    }
}
