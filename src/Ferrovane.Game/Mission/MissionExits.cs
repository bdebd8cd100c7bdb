using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The ways out of a mission: restart, main menu, mission selection, and the sibling game's page. Once
/// the player has chosen one, whatever was pending is dropped and nothing new starts, so no delayed call
/// can freeze the game again while the loading notice waits for the scene.
/// </summary>
public sealed class MissionExits
{
    private readonly GameHost host;
    private readonly OutcomeLatch outcomes;
    private readonly GameObject loadingPanel;
    private readonly Action cancelPending;
    private readonly Action restartLater;

    public MissionExits(GameHost host, OutcomeLatch outcomes, GameObject loadingPanel, Action cancelPending, Action restartLater)
    {
        this.host = host;
        this.outcomes = outcomes;
        this.loadingPanel = loadingPanel;
        this.cancelPending = cancelPending;
        this.restartLater = restartLater;
    }

    public void ThroughLoading(int next)
    {
        if (outcomes.Leaving)
        {
            return;
        }
        Leave();
        Loading.LeveltoLoad = next;
        host.LoadScene(SceneIndex.Loading);
        host.Audio.Paused = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
    }

    /// <summary>
    /// Shows the loading notice and reloads this scene 2 s later; the slot and train flags stay. The scene
    /// is built again on a worker meanwhile, from those same choices, so the reload only moves it in.
    /// </summary>
    public void Restart()
    {
        if (outcomes.Leaving)
        {
            // The first way out chosen stands; pressing again must not put the reload off.
            return;
        }
        Leave();
        host.Time.TimeScale = 1f;
        restartLater();
        host.Audio.Paused = false;
        loadingPanel.SetActive(true);
        GameplayManager.levelfail = false;
        Manager.failed = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
        host.Prepare(host.Scene.BuildIndex);
    }

    public void Reload() => host.LoadScene(host.Scene.BuildIndex);

    /// <summary>Opens the sibling game's store page; without the setting nothing opens.</summary>
    public void RateUs()
    {
        var url = host.Services.Settings.Get("Links:SiblingGame");
        if (!string.IsNullOrWhiteSpace(url))
        {
            host.Services.Platform.OpenUrl(url);
        }
    }

    private void Leave()
    {
        outcomes.Leave();
        cancelPending();
    }
}
