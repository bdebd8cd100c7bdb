using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// The load cycle and events shared by the first network's adverts. A load decides its fill at once
/// (seeded) and reports after the load delay through the dispatcher; a newer load or Destroy makes an
/// older result void.
/// </summary>
internal abstract class SimulatedAd(PlexaContext context) : IAdEvents
{
    private int generation;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;

    protected PlexaContext Context { get; } = context;

    protected object Gate { get; } = new();

    protected bool IsDestroyed { get; private set; }

    protected bool HasLoaded { get; set; }

    protected void BeginLoad(string unitId)
    {
        var problem = Context.UnitProblem(unitId);
        var fills = problem == null && Context.Fill.NextFills();
        int ticket;
        lock (Gate)
        {
            if (IsDestroyed)
            {
                return;
            }
            ticket = ++generation;
            HasLoaded = false;
        }
        var delay = problem == null ? Context.Options.LoadDelaySeconds : 0;
        Context.Dispatcher.Post(() => Complete(ticket, fills, problem ?? "No fill"), delay);
    }

    protected void MarkDestroyed()
    {
        lock (Gate)
        {
            IsDestroyed = true;
            generation++;
        }
    }

    /// <summary>Runs when a load was filled, before Loaded is raised (on the dispatcher).</summary>
    protected virtual void OnFilled()
    {
    }

    protected void PostLoaded() => Context.Dispatcher.Post(() => Loaded?.Invoke());

    protected void PostOpened() => Context.Dispatcher.Post(() => Opened?.Invoke());

    protected void PostClosed() => Context.Dispatcher.Post(() => Closed?.Invoke());

    protected void PostLeftApplication() => Context.Dispatcher.Post(() => LeftApplication?.Invoke());

    private void Complete(int ticket, bool fills, string failure)
    {
        lock (Gate)
        {
            if (ticket != generation || IsDestroyed)
            {
                return;
            }
            HasLoaded = fills;
        }
        if (fills)
        {
            OnFilled();
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(failure);
        }
    }
}
