using Ferrovane.Game.Ads;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>The fuel offer's buttons.</summary>
public sealed partial class GameplayManager
{
    private const string FuelOfferQuestion = "Watch a video to refill the tank?";

    /// <summary>
    /// Asks for a fuel video; the game stays frozen until the reward arrives. The pending key is written
    /// before the video is asked for, so a network that reports at once still finds it.
    /// </summary>
    public void FuelAvailYes()
    {
        var ready = AdsManager.instance != null && (Services.Ads.RewardedVideo.IsLoaded() || Services.VideoAds.IsReady());
        Services.Prefs.SetInt(PrefKeys.Adfuel, 1);
        FuelPanel.SetActive(false);
        FuelOfferText.Text = FuelOfferQuestion;
        fuelOffer.Asked();
        MissionAds.OnShowRewardedvideo();
        if (!ready)
        {
            fuelOffer.GiveUp();
            OfferFuelAgain();
        }
    }

    /// <summary>No video came: the offer is back, frozen as before, saying why.</summary>
    private void OfferFuelAgain()
    {
        FuelPanel.SetActive(true);
        FuelOfferText.Text = FuelOffer.NoVideoLine;
    }

    private void FuelVideoEndedCheck()
    {
        if (fuelOffer.EndedWithoutFuel())
        {
            OfferFuelAgain();
        }
    }

    /// <summary>Refusing fuel leaves a drop in the tank and fails the mission one second later.</summary>
    public void FuelAvailNo()
    {
        Fuel.FillAmount = 0.1f;
        fuelOffer.GiveUp();
        levelfail = true;
        FuelPanel.SetActive(false);
        Time.TimeScale = 1f;
    }
}
