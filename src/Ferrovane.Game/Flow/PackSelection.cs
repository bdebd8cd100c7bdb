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
    private readonly Dictionary<int, (GameObject Lock, GameObject Done)> marks = new();

    /// <summary>A pack mission's lock overlay and its check mark, shown as the forty's are: locked until the one before it is done, checked once done.</summary>
    public void SetMarks(int number, GameObject overlay, GameObject done) => marks[number] = (overlay, done);

    /// <summary>Coming back to the selection forgets a pack mission chosen before; a built-in one may be chosen next.</summary>
    public override void Start() => PackMissions.Select(null);

    public override void Update()
    {
        foreach (var (number, (overlay, done)) in marks)
        {
            var mission = PackMissions.Get(number);
            overlay.SetActive(!IsOpen(mission, Services.Prefs));
            done.SetActive(mission != null && Services.Prefs.GetInt(mission.Info.CompletionKey) == 1);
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
        AdsManager.instance?.Onbannerhidebottom();
        Loading.LeveltoLoad = Choose(mission!, Services.Analytics);
        Host.LoadScene(SceneIndex.Loading);
    }

    /// <summary>Chooses a pack mission to play (its slot alone, the pack's selection, its event) and gives the scene it is laid in.</summary>
    public static int Choose(PackMission mission, IAnalytics analytics)
    {
        for (var slot = 1; slot <= MissionTable.Count; slot++)
        {
            Levels1.SetSlot(slot, slot == mission.Info.SlotFlag);
        }
        PackMissions.Select(mission.Info.Number);
        analytics.LogEvent(mission.Info.SelectionEvent);
        return mission.Info.SceneIndex;
    }

    /// <summary>The next mission of the pack being played once it is open (its predecessor done), else null.</summary>
    public static PackMission? NextOpen(IPreferences prefs) =>
        PackMissions.Playing is { } playing && PackMissions.After(playing) is { } next && IsOpen(next, prefs) ? next : null;
}
