using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.Core;

/// <summary>
/// A scene built ahead, beside the running one, is moved in by the load it was built for and plays as a
/// scene built at that load: its steps in the same order, the same contacts. Any other load builds.
/// </summary>
public class ScenePreparationTests
{
    private const int Running = 0;
    private const int Line = 1;
    private const int Other = 2;
    private const int Broken = 3;

    [Fact]
    public void A_scene_moved_in_runs_its_steps_and_contacts_as_one_built_at_the_load()
    {
        var atLoad = Drive(ahead: false);
        var ahead = Drive(ahead: true);

        Assert.False(atLoad.Prepared);
        Assert.True(ahead.Prepared);
        Assert.Equal(atLoad.Journal, ahead.Journal);
        // The collider put under the train after it was made was no body when the train's body was added.
        Assert.DoesNotContain(ahead.Journal, j => j.StartsWith("late:enter", StringComparison.Ordinal));
        Assert.Contains("train:enter Zone", ahead.Journal);
    }

    [Theory]
    [InlineData(Line, Line, false, true)]
    // Built ahead for another scene: the load builds its own.
    [InlineData(Line, Other, false, false)]
    // Something else came to survive the load after the build began: the builder did not see it.
    [InlineData(Line, Line, true, false)]
    // A build ahead that fails is dropped; the load builds and fails as it always has.
    [InlineData(Broken, Broken, false, false)]
    public void Only_the_load_it_was_built_for_moves_a_scene_in(int prepared, int loaded, bool newSurvivor, bool movedIn)
    {
        var journal = new List<string>();
        var host = TestHost.Create(Registry(journal), new TestServices());
        host.FallbackScene = Other;
        host.LoadScene(Running);
        host.Step();
        host.Prepare(prepared);
        if (newSurvivor)
        {
            host.Scene.Create("late survivor").SurvivesSceneChange = true;
        }
        host.Step(3);

        host.LoadScene(loaded);
        host.Step();

        Assert.Equal(movedIn, host.LastLoadPrepared);
        Assert.Equal(loaded == Broken ? Other : loaded, host.Scene.BuildIndex);
        Assert.Single(host.Scene.Objects, o => o.Name == "kept");
        Assert.Equal(loaded == Line ? 1 : 0, host.Scene.Objects.Count(o => o.Name == "train"));
    }

    private static (bool Prepared, List<string> Journal) Drive(bool ahead)
    {
        var journal = new List<string>();
        var host = TestHost.Create(Registry(journal), new TestServices());
        host.PreparesAhead = ahead;
        host.LoadScene(Running);
        host.Step();
        host.Prepare(Line);
        host.Step(5);
        host.LoadScene(Line);
        journal.Clear();
        host.Step();
        var train = host.Find("train")!;
        for (var z = 0f; z <= 20f; z += 1f)
        {
            train.Transform.Position = new Vector3(0, 0, z);
            host.Step();
        }
        return (host.LastLoadPrepared, journal);
    }

    private static SceneRegistry Registry(List<string> journal)
    {
        var registry = new SceneRegistry();
        registry.Register(Running, new DelegateSceneBuilder((scene, _) =>
        {
            scene.Create("kept").SurvivesSceneChange = true;
            scene.Create("loading").AddComponent(new Recorder { Journal = journal, Id = "loading" });
        }));
        registry.Register(Line, new DelegateSceneBuilder((scene, _) =>
        {
            // Built once whatever the survivors, as a builder that looks for what the last scene left would.
            if (scene.FindAny("kept") == null)
            {
                scene.Create("kept").SurvivesSceneChange = true;
            }
            var zone = scene.Create("zone", "Zone");
            zone.Transform.Position = new Vector3(0, 0, 10);
            zone.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
            zone.AddComponent(new Recorder { Journal = journal, Id = "zone" });
            var late = scene.Create("late", "Late");
            late.AddComponent(new BoxCollider { IsTrigger = false, Size = Vector3.One });
            late.AddComponent(new Recorder { Journal = journal, Id = "late" });
            var train = scene.Create("train", "Player");
            train.AddComponent(new Recorder { Journal = journal, Id = "train" });
            train.AddComponent<Rigidbody>();
            train.AddComponent(new BoxCollider { IsTrigger = false, Size = new Vector3(1, 1, 2) });
            late.Transform.SetParent(train.Transform);
            var hidden = scene.Create("hidden");
            hidden.AddComponent(new Recorder { Journal = journal, Id = "hidden" });
            hidden.SetActive(false);
        }));
        registry.Register(Other, new DelegateSceneBuilder((scene, _) => scene.Create("other")));
        registry.Register(Broken, new DelegateSceneBuilder((_, _) => throw new SceneBuildException("scene 3: broken on purpose")));
        return registry;
    }
}
