/*
 * Loads the environment files shipped with the game through ContentLibrary.Default and checks what
 * the missions rely on. One test takes the scenes one by one and checks that the file has no
 * faults and that its missions have the right shape. The other joins MissionTable to the loaded
 * routes and compares early missions with late ones.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Content;

public sealed class ShippedContentTests
{
    public static TheoryData<int> Scenes => new() { SceneIndex.Snow, SceneIndex.Desert, SceneIndex.GreenLand, SceneIndex.City };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_shipped_data_file_loads_without_a_fault(int scene)
    {
        var library = ContentLibrary.Default;
        Assert.NotNull(library);
        var result = library!.Load(scene);
        Assert.Empty(result.Faults);
        var env = Assert.IsType<EnvironmentDef>(result.Value);
        Assert.Equal(scene, env.SceneIndex);
        Assert.True(env.Timer > 0f);
        // Sorting lets a file list its missions in any order, yet a missing, repeated or extra
        // group still breaks the 1 to 10 sequence.
        Assert.Equal(Enumerable.Range(1, 10), env.Missions.Select(m => m.Group).OrderBy(g => g));
        foreach (var m in env.Missions)
        {
            Assert.IsType<StationFeature>(m.Features[0]);
            Assert.IsType<FinalFeature>(m.Features[^1]);
            Assert.Contains(m.Features, f => f is JunctionFeature);
        }
    }

    [Fact]
    public void Routes_grow_longer_and_busier_with_the_mission_number()
    {
        var library = ContentLibrary.Default!;
        // The list keeps the order of MissionTable, which is what makes the first ten and those
        // after thirty mean early and late.
        var routes = MissionTable.All.Select(m => library.Load(m.SceneIndex).Value!.Group(m.SlotFlag)!).ToList();
        var firstTen = routes.Take(10).ToList();
        var lastTen = routes.Skip(30).ToList();
        Assert.True(lastTen.Average(r => r.Length) > firstTen.Average(r => r.Length) * 1.4f);
        Assert.True(lastTen.Average(r => r.Features.Count(f => f is JunctionFeature)) > firstTen.Average(r => r.Features.Count(f => f is JunctionFeature)));
        Assert.True(lastTen.Average(r => r.Features.Count(f => f is SpeedFeature)) > firstTen.Average(r => r.Features.Count(f => f is SpeedFeature)));
    }
}
