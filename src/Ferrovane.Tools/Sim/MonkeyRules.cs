using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Services.Ads;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// What must hold after every frame of a monkey run: every stored key within its values (cash never
/// below 0), at most one train flag, exactly one slot flag inside a mission, and no stuck screen: a
/// paused game (time standing still) always shows something the player can press, unless an advert
/// that ends by itself is on screen.
/// </summary>
internal sealed class MonkeyRules(GameHost host, AdScreen? ads)
{
    private const int StillFramesAllowed = 600;
    private int stillFrames;

    public string? FirstBroken()
    {
        var keys = KeyRules.FirstViolation(host.Services.Prefs);
        if (keys != null)
        {
            return "stored key out of range: " + keys;
        }
        var trains = Count(7, TrainSelection.GetTrainFlag);
        if (trains > 1)
        {
            return $"{trains} train flags set";
        }
        if (SceneIndex.IsEnvironment(host.Scene.BuildIndex) && Count(40, Levels1.GetSlot) is var slots && slots != 1)
        {
            return $"{slots} slot flags set inside a mission";
        }
        return StuckScreen();
    }

    /// <summary>The number of the one slot flag set, or 0.</summary>
    public static int SetSlot()
    {
        for (var n = 1; n <= 40; n++)
        {
            if (Levels1.GetSlot(n))
            {
                return n;
            }
        }
        return 0;
    }

    private string? StuckScreen()
    {
        if (host.Time.TimeScale > 0f || ads?.FullScreen != null || HasWayOut())
        {
            stillFrames = 0;
            return null;
        }
        // A panel may take a moment to open after the game stops; only a lasting dead end is a fault.
        return ++stillFrames > StillFramesAllowed ? $"the game is paused in scene {host.Scene.BuildIndex} with nothing to press for {StillFramesAllowed} frames" : null;
    }

    private bool HasWayOut()
    {
        foreach (var w in host.Ui.DrawOrder)
        {
            if (w is Button { CanInteract: true } && host.Ui.HitTest(w.Rect.Center) == w)
            {
                return true;
            }
        }
        return false;
    }

    private static int Count(int n, Func<int, bool> flag)
    {
        var set = 0;
        for (var i = 1; i <= n; i++)
        {
            set += flag(i) ? 1 : 0;
        }
        return set;
    }
}
