/*
 * Plays the start of a pack mission through the real scene builder and checks that look, music,
 * groups and clock come from the right place. The pack is installed first, then the launch choices
 * are set, and only then is the scene loaded, since loading reads them. The fixture removes the
 * pack afterwards.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Content;

public sealed class PackSceneTests : IDisposable
{
    private readonly PackFixture packs = new();

    public void Dispose() => packs.Dispose();

    /// <summary>A three-mission pack laid in the green land, giving no look of its own, its second mission on a clock of its own.</summary>
    [Fact]
    public void A_pack_mission_is_built_in_its_scenes_look_with_only_its_own_groups_and_its_own_clock()
    {
        packs.Add("ridge.json", SceneIndex.GreenLand, e =>
        {
            foreach (var field in new[] { "look", "ground", "scenery", "particles", "music" })
            {
                e.Remove(field);
            }
            e["missions"] = new System.Text.Json.Nodes.JsonArray(e["missions"]!.AsArray().Take(3).Select(m => m!.DeepClone()).ToArray());
            e["missions"]![1]!["timer"] = 95;
        });
        packs.Install();
        LaunchState.Reset();
        Levels1.SetSlot(2, true);
        TrainSelection.SetTrainFlag(1, true);
        // The pack starts at 41, so 42 is its second mission and has to agree with slot 2 chosen
        // above.
        PackMissions.Select(42);
        var services = new TestServices();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(SceneIndex.GreenLand);
        host.Step();

        var green = SceneDefaults.For(SceneIndex.GreenLand)!;
        Assert.Equal(green.Look.ToSceneLook().Sky, host.Scene.Look.Sky);
        var content = host.Scene.FindComponents<LeveltoLoad>().Single();
        Assert.Equal(green.Music, content.GamePlaySound.Clip!.Name);
        // Levels keeps ten places, but a three-mission pack fills only the first three and leaves
        // the rest null, so the next check stops at index 2.
        Assert.Equal(new[] { 0, 1, 2 }, Enumerable.Range(0, 10).Where(i => content.Levels[i] != null));
        Assert.Equal(new[] { 1 }, Enumerable.Range(0, 3).Where(i => content.Levels[i].ActiveSelf));
        Assert.Equal(95f, host.Scene.FindComponents<GameplayManager>().Single().timer);
    }
}
