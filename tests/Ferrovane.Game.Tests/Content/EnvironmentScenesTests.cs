/*
 * Checks that the list of environments, the scene registry, the content files and the mission
 * table name the same scenes, and that SceneIndex.IsEnvironment is true at both ends of the range
 * and false just outside it.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Content;

public sealed class EnvironmentScenesTests
{
    [Fact]
    public void Every_listed_environment_has_its_builder_its_file_and_its_missions()
    {
        var registry = GameScenes.CreateRegistry();
        // Several missions share a scene, so Distinct leaves one entry per scene, and sorting both
        // sides makes the comparison independent of list order.
        var missionScenes = MissionTable.All.Select(m => MissionTable.SceneOf(m.Number)).Distinct().Order();

        Assert.Equal(missionScenes, EnvironmentScenes.All.Select(e => e.Index).Order());
        Assert.All(EnvironmentScenes.All, e =>
        {
            Assert.Equal(e.Index, Assert.IsType<EnvironmentSceneBuilder>(registry.Get(e.Index)).SceneIndexValue);
            Assert.True(ContentLibrary.Default!.Load(e.Index).Ok, e.FileName);
            Assert.Equal(e.Index, ContentLibrary.SceneOfFile(e.FileName));
        });
    }

    [Theory]
    [InlineData(SceneIndex.LevelSelection, false)]
    [InlineData(SceneIndex.Snow, true)]
    [InlineData(SceneIndex.City, true)]
    [InlineData(SceneIndex.City + 1, false)]
    public void Only_the_listed_scenes_are_environments(int index, bool environment) =>
        Assert.Equal(environment, SceneIndex.IsEnvironment(index));
}
