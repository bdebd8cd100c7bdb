/*
 * Turns the state of a running mission into one line of text, so that tests can compare two hosts
 * with a plain string equality and see in the failure message which value differs.
 */
using System.Globalization;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;

namespace Ferrovane.Tools.Tests.Replay;

/// <summary>What a mission's host holds at a moment, as one text: clock, every car on its spline, speed, gauges, controls, panels.</summary>
internal static class RunState
{
    public static string Of(GameHost host)
    {
        var gm = host.Scene.FindComponents<GameplayManager>().First();
        // An empty place in the train is written as "-", so the cars after it keep their positions
        // in the text. The "R" format with the invariant culture keeps small differences in a
        // number visible and the text the same under any regional settings.
        var cars = string.Join(" ", gm.CarFollowers.Select(c => c == null ? "-" : $"{c.Spline?.GameObject.Name}@{c.AbsolutePosition.ToString("R", CultureInfo.InvariantCulture)}"));
        return string.Join(" | ",
            host.Time.FrameCount,
            host.Time.Time.ToString("R", CultureInfo.InvariantCulture),
            host.Time.TimeScale.ToString("R", CultureInfo.InvariantCulture),
            TrainManager.speedcheck.ToString("R", CultureInfo.InvariantCulture),
            cars,
            gm.Health.FillAmount.ToString("R", CultureInfo.InvariantCulture),
            gm.Fuel.FillAmount.ToString("R", CultureInfo.InvariantCulture),
            gm.SpeedSlider.GetComponent<Ferrovane.Engine.UI.Slider>()!.Value.ToString("R", CultureInfo.InvariantCulture),
            gm.CompletePanel.ActiveInHierarchy,
            gm.FailPanel.ActiveInHierarchy,
            gm.PausePanel.ActiveInHierarchy);
    }
}
