namespace Ferrovane.Game;

/// <summary>The fuel offer's buttons.</summary>
public sealed partial class GameplayManager
{
    /// <summary>Asks for a fuel video; the game stays frozen until the reward arrives.</summary>
    public void FuelAvailYes()
    {
        MissionAds.OnShowRewardedvideo();
        FuelPanel.SetActive(false);
        Services.Prefs.SetInt(PrefKeys.Adfuel, 1);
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
