using Ferrovane.Desktop.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>
/// A mission of the shipped content, chosen as mission selection chooses it (slot flag, first train),
/// its environment scene loaded, stepped until the driving HUD is up. The tutorial counts as done.
/// </summary>
public sealed class RealMission
{
    private RealMission(GameHost host, GameplayManager gm)
    {
        Host = host;
        Gm = gm;
    }

    public GameHost Host { get; }
    public GameplayManager Gm { get; }

    public T Widget<T>(string name) where T : UiElement =>
        Host.Scene.FindAny(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} '{name}' in the mission");

    public static RealMission Start(int number = 1, Action<TestServices>? prepare = null)
    {
        var services = new TestServices();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        prepare?.Invoke(services);
        var mission = MissionTable.Get(number);
        LaunchState.Reset();
        Levels1.SetSlot(mission.SlotFlag, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(mission.SceneIndex);
        host.Step();
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        for (var i = 0; i < 600 && !GamepadMapper.Driving(host); i++)
        {
            host.Step();
        }
        Assert.True(GamepadMapper.Driving(host), "the driving HUD came up");
        return new RealMission(host, gm);
    }
}
