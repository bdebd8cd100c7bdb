using Ferrovane.Services.Ads;

namespace Ferrovane.Services.Tests.Ads;

/// <summary>Keeps every posted event until the test delivers them, in the order posted, whatever their delay.</summary>
internal sealed class HeldDispatcher : IAdDispatcher
{
    private readonly Queue<Action> held = new();

    public void Post(Action action, double delaySeconds = 0) => held.Enqueue(action);

    public void Post(Action<int> action, int number, double delaySeconds = 0) => held.Enqueue(() => action(number));

    public void DeliverAll()
    {
        while (held.TryDequeue(out var action))
        {
            action();
        }
    }
}
