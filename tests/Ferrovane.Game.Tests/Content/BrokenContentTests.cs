/*
 * Loads the Snow scene from faulty or absent content and pins the text of the SceneBuildException.
 * BuildWith prepares the launch state, registers the one scene builder with the library factory a
 * test passes in, and returns what the first step throws.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Content;

public sealed class BrokenContentTests
{
    /// <summary>
    /// LaunchState and Levels1 are static, so they are set anew before the host exists. LoadScene
    /// stands outside Record.Exception: the failure is expected from Step. When nothing is thrown
    /// the result is null and the callers' IsType check fails.
    /// </summary>
    private static Exception BuildWith(Func<ContentLibrary?> library)
    {
        LaunchState.Reset();
        Levels1.SetSlot(1, true);
        var registry = new SceneRegistry();
        registry.Register(SceneIndex.Snow, new EnvironmentSceneBuilder(SceneIndex.Snow, library));
        var host = TestHost.Create(registry, new TestServices());
        host.LoadScene(SceneIndex.Snow);
        return Record.Exception(() => host.Step())!;
    }

    [Fact]
    public void A_scene_with_broken_content_is_not_opened_and_every_fault_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("ferrovane-content-");
        try
        {
            var env = ContentFixture.Environment();
            // Two faults in different missions show that reading goes on past the first one.
            ContentFixture.Route(env, 3, 1)["radius"] = -5;
            ContentFixture.Feature(env, 7, 0, 0).Remove("name");
            File.WriteAllText(Path.Combine(folder.FullName, "snow.json"), env.ToJsonString());
            var e = Assert.IsType<SceneBuildException>(BuildWith(() => new ContentLibrary(folder.FullName)));
            // The message names content/snow.json although the file lies in a temporary folder.
            // Unplaced runs on each line, since each fault carries its own line and column.
            Assert.Equal(
                "scene 4: its content has faults:\n"
                + "content/snow.json: missions[3].route[1].radius: must be between 100 and 2000 m\n"
                + "content/snow.json: missions[7].route[0].features[0].name: is missing",
                string.Join("\n", e.Message.Split('\n').Select(ContentFixture.Unplaced)));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void A_scene_without_its_content_folder_names_the_file_it_looked_for()
    {
        var e = Assert.IsType<SceneBuildException>(BuildWith(() => null));
        Assert.Equal("scene 4: no content folder found (looked for content/snow.json beside the program and above it)", e.Message);
    }
}
