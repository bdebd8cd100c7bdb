using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The fuel offer's buttons and the video it asks for. While the video is awaited the game stands frozen;
/// when it turns out unavailable, failed, skipped or closed without its reward, the offer comes back
/// saying so, or the game would stay frozen with no panel.
/// </summary>
public sealed class FuelOffer
{
    public const string Question = "Watch a video to refill the tank?";
    public const string NoVideoLine = "No video is available now.";

    private readonly IPreferences prefs;
    private readonly GameTime time;
    private readonly Func<bool> videoReady;
    private readonly Action askForVideo;
    private readonly Image fuel;
    private readonly GameObject panel;
    private readonly Label line;
    private volatile bool closed;

    public FuelOffer(IPreferences prefs, GameTime time, Func<bool> videoReady, Action askForVideo, Image fuel, GameObject panel, Label line)
    {
        this.prefs = prefs;
        this.time = time;
        this.videoReady = videoReady;
        this.askForVideo = askForVideo;
        this.fuel = fuel;
        this.panel = panel;
        this.line = line;
    }

    public bool Awaiting { get; private set; }

    public void AtStart() => line.Text = Question;

    /// <summary>
    /// Asks for a fuel video. The pending key is written before the video is asked for, so a network that
    /// reports at once still finds it.
    /// </summary>
    public void Yes()
    {
        var ready = videoReady();
        prefs.SetInt(PrefKeys.Adfuel, RewardStates.Pending);
        panel.SetActive(false);
        line.Text = Question;
        closed = false;
        Awaiting = true;
        askForVideo();
        if (!ready)
        {
            GiveUp();
            OfferAgain();
        }
    }

    /// <summary>Refusing fuel leaves a drop in the tank and fails the mission one second later.</summary>
    public void No()
    {
        fuel.FillAmount = 0.1f;
        GiveUp();
        GameplayManager.levelfail = true;
        panel.SetActive(false);
        time.TimeScale = 1f;
    }

    /// <summary>The first network closed its video (it may call from its own thread); a reward comes before this.</summary>
    public void VideoClosed() => closed = true;

    /// <summary>Every frame: brings the offer back once the awaited video has ended without refilling the tank.</summary>
    public void Check()
    {
        if (!Awaiting)
        {
            return;
        }
        if (prefs.GetInt(PrefKeys.Adfuel) != RewardStates.Pending)
        {
            // Granted (or the offer was closed some other way): nothing more to wait for.
            Awaiting = false;
            return;
        }
        if (prefs.GetInt(PrefKeys.Revive) == RewardStates.Closed || closed)
        {
            GiveUp();
            OfferAgain();
        }
    }

    /// <summary>No video will come: the pending key is dropped so a late report grants nothing.</summary>
    private void GiveUp()
    {
        Awaiting = false;
        prefs.SetInt(PrefKeys.Adfuel, RewardStates.None);
    }

    private void OfferAgain()
    {
        panel.SetActive(true);
        line.Text = NoVideoLine;
    }
}
