/*
 * Keeps at most one entry on the AdScreen for its unit. Load, Hide and Destroy all clear it
 * through TakeOffScreen, and the base class calls OnFilled to add it once a load is filled. The
 * field screenId links the two, with 0 meaning nothing is shown.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>A first-network banner: on screen from its fill until hidden or destroyed.</summary>
internal sealed class SimulatedBanner(PlexaContext context, string unitId, AdSize size, AdPosition position)
    : SimulatedAd(context), IBannerView
{
    private bool hidden;
    private int screenId;

    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;

    public void Load(AdRequest request)
    {
        TakeOffScreen();
        lock (Gate)
        {
            hidden = false;
        }
        BeginLoad(unitId);
    }

    public void Hide()
    {
        lock (Gate)
        {
            // Set before the removal, so a load still under way that fills later adds nothing;
            // only Load clears it.
            hidden = true;
        }
        TakeOffScreen();
    }

    public void Destroy()
    {
        MarkDestroyed();
        TakeOffScreen();
    }

    protected override void OnFilled()
    {
        lock (Gate)
        {
            // The base class releases Gate before calling here, so a Hide or Destroy may have come
            // in between.
            if (!hidden && !IsDestroyed && screenId == 0)
            {
                screenId = Context.Screen.AddBanner(PlexaContext.Network, unitId, Size, Position, Context.House.NextCaption());
            }
        }
    }

    private void TakeOffScreen()
    {
        int id;
        lock (Gate)
        {
            // Reading and zeroing the id in one locked step stops two callers from removing the
            // same banner twice.
            id = screenId;
            screenId = 0;
        }
        if (id != 0)
        {
            Context.Screen.RemoveBanner(id);
        }
    }
}
