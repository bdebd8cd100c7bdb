using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Mission;

/// <summary>The objects the mission controller finds by tag when it is created; a scene without one cannot run a mission.</summary>
public static class MissionSceneTags
{
    public static void Find(GameplayManager gm)
    {
        gm.TimesOver = Tagged(gm, "TimeUp", gm.TimesOver, nameof(gm.TimesOver));
        gm.FuelPanel = Tagged(gm, "FuelPanel", gm.FuelPanel, nameof(gm.FuelPanel));
        gm.LoadingPanel = Tagged(gm, "LoadingPanel", gm.LoadingPanel, nameof(gm.LoadingPanel));
        gm.Brake = Tagged(gm, "_brake", gm.Brake, nameof(gm.Brake));
        gm.SpeedSlider = Tagged(gm, "_speedslider", gm.SpeedSlider, nameof(gm.SpeedSlider));
        gm.TurnSlider = Tagged(gm, "_turnslider", gm.TurnSlider, nameof(gm.TurnSlider));
        gm.Cambtn = Tagged(gm, "_cambtn", gm.Cambtn, nameof(gm.Cambtn));
        gm.Hornbtn = Tagged(gm, "_hornbtn", gm.Hornbtn, nameof(gm.Hornbtn));
        gm.Speedbox = Tagged(gm, "_speedbox", gm.Speedbox, nameof(gm.Speedbox));
        gm.Healthbar = Tagged(gm, "_health", gm.Healthbar, nameof(gm.Healthbar));
        gm.Fuelbar = Tagged(gm, "_fuel", gm.Fuelbar, nameof(gm.Fuelbar));
        gm.Timerbox = Tagged(gm, "_timerbox", gm.Timerbox, nameof(gm.Timerbox));
    }

    /// <summary>The first active object with the tag, else the one the scene set.</summary>
    private static GameObject Tagged(GameplayManager gm, string tag, GameObject? current, string field) =>
        gm.FindWithTag(tag) ?? current
        ?? throw new SceneBuildException($"scene {gm.Host.Scene.BuildIndex}: GameplayManager.{field} needs an active object tagged \"{tag}\"");
}
