using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The fuel video the player asked for. While it is awaited the game stands frozen; when the video
/// turns out to be unavailable, failed, skipped or closed without its reward, the offer must come back,
/// or the game would stay frozen with no panel.
/// </summary>
public sealed class FuelOffer
{
    public const string NoVideoLine = "No video is available now.";

    private readonly IPreferences prefs;
    private volatile bool closed;

    public FuelOffer(IPreferences prefs)
    {
        this.prefs = prefs;
    }

    public bool Awaiting { get; private set; }

    public void Asked()
    {
        closed = false;
        Awaiting = true;
    }

    /// <summary>The first network closed its video (it may call from its own thread); a reward comes before this.</summary>
    public void VideoClosed() => closed = true;

    /// <summary>True once, when the awaited video has ended without refilling the tank.</summary>
    public bool EndedWithoutFuel()
    {
        if (!Awaiting)
        {
            return false;
        }
        if (prefs.GetInt(PrefKeys.Adfuel) != 1)
        {
            // Granted (or the offer was closed some other way): nothing more to wait for.
            Awaiting = false;
            return false;
        }
        if (prefs.GetInt(PrefKeys.Revive) != 3 && !closed)
        {
            return false;
        }
        GiveUp();
        return true;
    }

    /// <summary>No video will come: the pending key is dropped so a late report grants nothing.</summary>
    public void GiveUp()
    {
        Awaiting = false;
        prefs.SetInt(PrefKeys.Adfuel, 0);
    }
}
