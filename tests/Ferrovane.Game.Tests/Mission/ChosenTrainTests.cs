/*
 * Loads the snow scene from the game's own registry for each train flag and checks that five cars
 * of the chosen set are drawn and none of the other sets. The slot and train flags are static
 * state, so they are reset and set before the scene loads.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class ChosenTrainTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_mission_shows_the_model_set_of_the_chosen_train_and_only_that_one(int flag)
    {
        LaunchState.Reset();
        Levels1.SetSlot(1, true);
        TrainSelection.SetTrainFlag(flag, true);
        var host = TestHost.Create(GameScenes.CreateRegistry(), new TestServices());
        host.LoadScene(SceneIndex.Snow);
        host.Step();
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        var sets = new[] { gm.Train1, gm.Train2, gm.Train3, gm.Train4, gm.Train5 };
        for (var k = 1; k <= 5; k++)
        {
            // Train1 cars count by their own renderer alone, so a mesh on a child object cannot
            // make Train1 look drawn. Flag 3 must give the counts 0, 0, 5, 0, 0.
            var drawn = sets[k - 1].Count(car => Drawn(car, k == 1));
            Assert.Equal(k == flag ? 5 : 0, drawn);
        }
    }

    private static bool Drawn(GameObject car, bool ownRendererOnly)
    {
        if (!car.ActiveInHierarchy)
        {
            return false;
        }
        var renderers = ownRendererOnly
            ? new List<MeshRenderer> { car.GetComponent<MeshRenderer>()! }
            : car.GetComponentsInChildren<MeshRenderer>();
        return renderers.Any(r => r.IsActiveAndEnabled && r.Mesh != null);
    }
}
