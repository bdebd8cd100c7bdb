using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>The ways out of a mission: restart, main menu, mission selection, and the sibling game's page.</summary>
public sealed partial class GameplayManager
{
    public void MainMenu() => LeaveThroughLoading(SceneIndex.MainMenu);

    public void LevelSelection() => LeaveThroughLoading(SceneIndex.LevelSelection);

    private void LeaveThroughLoading(int next)
    {
        Loading.LeveltoLoad = next;
        Host.LoadScene(SceneIndex.Loading);
        Host.Audio.Paused = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
    }

    /// <summary>Shows the loading notice and reloads this scene 2 s later; the slot and train flags stay.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        Invoke(RestartDelay, 2f);
        Host.Audio.Paused = false;
        LoadingPanel.SetActive(true);
        levelfail = false;
        Manager.failed = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
    }

    public void RestartDelay() => Host.LoadScene(Host.Scene.BuildIndex);

    /// <summary>Opens the sibling game's store page; without the setting nothing opens.</summary>
    public void RateUs()
    {
        var url = Services.Settings.Get("Links:SiblingGame");
        if (!string.IsNullOrWhiteSpace(url))
        {
            Services.Platform.OpenUrl(url);
        }
    }
}
