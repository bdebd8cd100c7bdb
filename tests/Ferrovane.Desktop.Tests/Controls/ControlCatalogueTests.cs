using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>The Controls screen's list of every action against the screens as they really run.</summary>
public sealed class ControlCatalogueTests
{
    private static IReadOnlyList<ControlEntry> Catalogue()
    {
        LaunchState.Reset();
        return ControlCatalogue.Build(GameScenes.CreateRegistry(), new TestServices().Build());
    }

    private static GameHost Running(int scene)
    {
        if (SceneIndex.IsEnvironment(scene))
        {
            return RealMission.Start().Host;
        }
        LaunchState.Reset();
        var host = TestHost.Create(GameScenes.CreateRegistry(), new TestServices());
        host.LoadScene(scene);
        host.Step(5);
        return host;
    }

    [Fact]
    public void Dump()
    {
        foreach (var e in Catalogue())
        {
            Console.WriteLine($"{e.Place} | {string.Join(",", e.Ids)} | {e.Name} | {e.Panel} | {e.Default}");
        }
    }
}
