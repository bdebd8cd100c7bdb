using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The process-wide choices a mission reads (slot and train flags, the scene to load, the pack mission,
/// the advert controller in charge), taken so a second mission can be played headless inside a running
/// game (the ghost's record run) and the game's own put back afterwards.
/// </summary>
public sealed class ChoiceState
{
    private readonly bool[] slots = new bool[11];
    private readonly bool[] trains;
    private readonly int scene = Loading.LeveltoLoad;
    private readonly int? pack = PackMissions.Playing?.Info.Number;
    private readonly AdsManager? ads = AdsManager.instance;

    public ChoiceState()
    {
        for (var n = 1; n < slots.Length; n++)
        {
            slots[n] = Levels1.GetSlot(n);
        }
        trains = TrainTable.All.Select(t => TrainSelection.GetTrainFlag(t.Flag)).ToArray();
    }

    /// <summary>Only this mission's slot and this train's flag up, as the menus leave them.</summary>
    public static void Choose(MissionInfo mission, int trainPosition)
    {
        for (var n = 1; n <= 10; n++)
        {
            Levels1.SetSlot(n, n == mission.SlotFlag);
        }
        for (var p = 0; p < TrainTable.Count; p++)
        {
            TrainSelection.SetTrainFlag(TrainTable.AtPosition(p).Flag, p == trainPosition);
        }
        Loading.LeveltoLoad = mission.SceneIndex;
        PackMissions.Select(PackMissions.Get(mission.Number)?.Info.Number);
    }

    public void Restore()
    {
        for (var n = 1; n < slots.Length; n++)
        {
            Levels1.SetSlot(n, slots[n]);
        }
        for (var p = 0; p < trains.Length && p < TrainTable.Count; p++)
        {
            TrainSelection.SetTrainFlag(TrainTable.AtPosition(p).Flag, trains[p]);
        }
        Loading.LeveltoLoad = scene;
        PackMissions.Select(pack);
        AdsManager.instance = ads;
    }
}
