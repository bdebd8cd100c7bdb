/*
 * Resets the launch state, sets the slot and train flags, then loads the scene and steps it once,
 * so callers get a scene that has run its first frame. The flags are static and must be set before
 * LoadScene.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Content;

/// <summary>Loads a real environment scene with one content group chosen, as mission selection would leave it.</summary>
internal static class SceneFixture
{
    public static (GameHost Host, TestServices Services) Load(int scene, int group, bool tutorialDone = true)
    {
        LaunchState.Reset();
        Levels1.SetSlot(group, true);
        TrainSelection.SetTrainFlag(3, true);
        var services = new TestServices();
        if (tutorialDone)
        {
            services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(scene);
        host.Step();
        return (host, services);
    }
}
