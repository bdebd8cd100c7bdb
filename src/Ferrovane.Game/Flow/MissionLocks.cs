using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>The lock overlays of mission selection: mission N is open once mission N - 1 has been completed.</summary>
public sealed class MissionLocks(IPreferences prefs, Func<int, GameObject> overlayOf)
{
    public void Refresh()
    {
        for (var n = 2; n <= MissionTable.Count; n++)
        {
            overlayOf(n).SetActive(!IsOpen(prefs, n));
        }
    }

    public static bool IsOpen(IPreferences prefs, int n) => n == 1 || prefs.GetInt(PrefKeys.Level(n - 1)) == 1;
}
