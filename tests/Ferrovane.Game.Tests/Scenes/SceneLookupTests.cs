using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Scenes;

/// <summary>
/// Every tag and object name the game looks up while a scene runs must exist in that scene (active or
/// not: a closed panel is looked for by name and legitimately not found). A renamed tag or object that
/// a builder and a component no longer agree on shows here, whichever layer the lookup is in.
/// </summary>
public sealed class SceneLookupTests
{
    /// <summary>
    /// The menus, and each environment with missions of both slot groups (first and second twenty). The
    /// main menu looks its panels up by name when Escape is held; the other menus look nothing up by
    /// themselves, so for them the check guards what a later change adds.
    /// </summary>
    public static TheoryData<int, int, bool> Scenes => new()
    {
        { SceneIndex.Loading, 0, false },
        { SceneIndex.MainMenu, 0, true },
        { SceneIndex.TrainSelection, 0, false },
        { SceneIndex.LevelSelection, 0, false },
        { 0, 1, true }, { 0, 2, true }, { 0, 3, true }, { 0, 4, true },
        { 0, 25, true }, { 0, 30, true }, { 0, 39, true }, { 0, 40, true },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_name_looked_up_while_a_scene_runs_exists_in_it(int sceneIndex, int mission, bool looksUp)
    {
        LaunchState.Reset();
        var services = new TestServices();
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        var looked = new HashSet<string>();
        var missing = new List<string>();
        host.LookedUp = (scene, kind, name) =>
        {
            var what = $"scene {scene.BuildIndex}: {kind} \"{name}\"";
            if (looked.Add(what) && !Exists(scene, kind, name))
            {
                missing.Add(what);
            }
        };
        if (mission > 0)
        {
            var info = MissionTable.Get(mission);
            Levels1.SetSlot(info.SlotFlag, true);
            TrainSelection.train1Selected = true;
            sceneIndex = info.SceneIndex;
        }
        host.LoadScene(sceneIndex);

        // Ten seconds: the scene's start, its first timed steps and (in a mission) the start of the run;
        // Escape half way, which sends the main menu looking for its open panel.
        host.Step(300);
        host.Input.Hold(Engine.UI.Key.Escape);
        host.Step();
        host.Input.Release(Engine.UI.Key.Escape);
        host.Step(299);

        Assert.Equal(looksUp, looked.Count > 0);
        Assert.Empty(missing);
    }

    [Fact]
    public void A_name_no_object_has_is_reported()
    {
        var host = TestHost.WithScene((scene, _) => scene.Create("Here", SceneTags.Player));
        var missing = new List<string>();
        host.LookedUp = (scene, kind, name) =>
        {
            if (!Exists(scene, kind, name))
            {
                missing.Add(name);
            }
        };
        host.Step();

        Assert.NotNull(host.FindWithTag(SceneTags.Player));
        Assert.Null(host.Find("Elsewhere"));
        Assert.Equal(["Elsewhere"], missing);
    }

    private static bool Exists(Scene scene, SceneLookup kind, string name) => kind == SceneLookup.Tag
        ? scene.FindAllWithTag(name).Count > 0
        : scene.FindAny(name) != null;
}
