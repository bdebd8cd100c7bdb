using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>The fuel offer's buttons.</summary>
public sealed partial class GameplayManager
{
    /// <summary>
    /// Asks for a fuel video; the game stays frozen until the reward arrives. The pending key is written
    /// before the video is asked for, so a network that reports at once still finds it.
    /// </summary>
    public void FuelAvailYes()
    {
        Services.Prefs.SetInt(PrefKeys.Adfuel, 1);
        FuelPanel.SetActive(false);
        MissionAds.OnShowRewardedvideo();
    }

    /// <summary>Refusing fuel leaves a drop in the tank and fails the mission one second later.</summary>
    public void FuelAvailNo()
    {
        Fuel.FillAmount = 0.1f;
        levelfail = true;
        FuelPanel.SetActive(false);
        Time.TimeScale = 1f;
    }
}
