using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>
/// The pack missions of mission selection: each opens once the one before it in its pack is done (the first
/// of a pack is open), and starts through the loading screen in the environment its pack file names.
/// </summary>
public sealed class PackSelection : Component
{
    private readonly Dictionary<int, GameObject> locks = new();

    public void SetLockOverlay(int number, GameObject overlay) => locks[number] = overlay;

    /// <summary>Coming back to the selection forgets a pack mission chosen before; a built-in one may be chosen next.</summary>
    public override void Start() => PackMissions.Select(null);

    public override void Update()
    {
        foreach (var (number, overlay) in locks)
        {
            overlay.SetActive(!IsOpen(PackMissions.Get(number), Services.Prefs));
        }
    }

    public static bool IsOpen(PackMission? mission, IPreferences prefs) =>
        mission != null && (mission.PreviousKey == null || prefs.GetInt(mission.PreviousKey) == 1);

    public void Play(int number)
    {
        var mission = PackMissions.Get(number);
        if (!IsOpen(mission, Services.Prefs))
        {
            return;
        }
        for (var slot = 1; slot <= MissionTable.Count; slot++)
        {
            Levels1.SetSlot(slot, slot == mission!.Info.SlotFlag);
        }
        PackMissions.Select(number);
        AdsManager.instance?.Onbannerhidebottom();
        Services.Analytics.LogEvent(mission!.Info.SelectionEvent);
        Loading.LeveltoLoad = mission.Info.SceneIndex;
        Host.LoadScene(SceneIndex.Loading);
    }
}
