/*
 * Samples the scene's version number after each kind of change and once after an idle frame. The
 * samples go into one list in order, so the asserts at the end work by position.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Core;

public sealed class SceneVersionTests
{
    /// <summary>The window keeps its lists of renderers until the scene's version moves: every change a list could miss must move it.</summary>
    [Fact]
    public void Adding_an_object_or_a_component_and_destroying_an_object_each_move_the_scene_version()
    {
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder((scene, _) => scene.Create("first")));
        var host = TestHost.Create(registry, new TestServices());
        host.LoadScene(0);
        host.Step();
        var seen = new List<int> { host.Scene.Version };

        var spawned = host.Scene.Create("spawned");
        seen.Add(host.Scene.Version);
        spawned.AddComponent(new MeshRenderer());
        seen.Add(host.Scene.Version);
        // Destroying is followed by a step before the version is read, so the removal has had its
        // frame.
        host.Destroy(spawned);
        host.Step();
        seen.Add(host.Scene.Version);
        // An idle frame, to show that the version does not move by itself.
        host.Step();
        seen.Add(host.Scene.Version);

        // Four samples, four different values: start, object added, component added, object
        // destroyed.
        Assert.Equal(4, seen.Take(4).Distinct().Count());
        Assert.Equal(seen[3], seen[4]);
    }
}
