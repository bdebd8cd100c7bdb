using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// The load cycle and events shared by the first network's adverts. A load decides its fill at once
/// (seeded) and reports after the load delay through the dispatcher; a newer load or Destroy makes an
/// older result void. The calls it posts are made once with the advert, so loading and showing allocate nothing.
/// </summary>
internal abstract class SimulatedAd : IAdEvents
{
    private readonly Action<int> complete;
    private readonly Action raiseLoaded;
    private readonly Action raiseOpened;
    private readonly Action raiseClosed;
    private readonly Action raiseLeftApplication;
    private int generation;

    // The outcome of the newest load (the one whose ticket is the generation); an older load's report is void anyway.
    private bool fills;
    private string failure = "";

    protected SimulatedAd(PlexaContext context)
    {
        Context = context;
        complete = Complete;
        raiseLoaded = () => Loaded?.Invoke();
        raiseOpened = () => Opened?.Invoke();
        raiseClosed = () => Closed?.Invoke();
        raiseLeftApplication = () => LeftApplication?.Invoke();
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;

    protected PlexaContext Context { get; }

    protected object Gate { get; } = new();

    protected bool IsDestroyed { get; private set; }

    protected bool HasLoaded { get; set; }

    protected void BeginLoad(string unitId)
    {
        var problem = Context.UnitProblem(unitId);
        var filled = problem == null && Context.Fill.NextFills();
        int ticket;
        lock (Gate)
        {
            if (IsDestroyed)
            {
                return;
            }
            ticket = ++generation;
            HasLoaded = false;
            fills = filled;
            failure = problem ?? "No fill";
        }
        var delay = problem == null ? Context.Options.LoadDelaySeconds : 0;
        Context.Dispatcher.Post(complete, ticket, delay);
    }

    protected void MarkDestroyed()
    {
        lock (Gate)
        {
            IsDestroyed = true;
            generation++;
        }
    }

    /// <summary>
    /// Makes a destroyed advert new again for the network to hand out: not destroyed, nothing loaded, no
    /// handlers. The generation goes on counting, so a report still on its way from before stays void.
    /// </summary>
    protected void Renew()
    {
        lock (Gate)
        {
            IsDestroyed = false;
            HasLoaded = false;
            generation++;
        }
        Loaded = null;
        FailedToLoad = null;
        Opened = null;
        Closed = null;
        LeftApplication = null;
    }

    /// <summary>Runs when a load was filled, before Loaded is raised (on the dispatcher).</summary>
    protected virtual void OnFilled()
    {
    }

    protected void PostLoaded() => Context.Dispatcher.Post(raiseLoaded);

    protected void PostOpened() => Context.Dispatcher.Post(raiseOpened);

    protected void PostClosed() => Context.Dispatcher.Post(raiseClosed);

    protected void PostLeftApplication() => Context.Dispatcher.Post(raiseLeftApplication);

    /// <summary>Raises Closed now (for a subclass that posts its own close call).</summary>
    protected void RaiseClosed() => Closed?.Invoke();

    private void Complete(int ticket)
    {
        bool filled;
        string reason;
        lock (Gate)
        {
            if (ticket != generation || IsDestroyed)
            {
                return;
            }
            HasLoaded = fills;
            filled = fills;
            reason = failure;
        }
        if (filled)
        {
            OnFilled();
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke(reason);
        }
    }
}
