using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;

namespace Ferrovane.Game.State;

/// <summary>Puts every process-wide static field back to its value at app launch (a fresh app, for tests).</summary>
public static class LaunchState
{
    public static void Reset()
    {
        MissionFlags.Reset();
        TrackFlags.Reset();
        TutorialFlags.Reset();
        ShowroomLaunchState.Reset();
        MissionSlots.Reset();
        LoadingTarget.Reset();
        NativePanelState.Reset();
        KeptMusic.Reset();
        TrainStatics.Reset();
        AdsManager.ResetStatics();
        GameControllerPush.ResetStatics();
        PackMissions.Select(null);
        TrainTable.Restore();
    }
}
