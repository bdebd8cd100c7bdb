using System.Text.RegularExpressions;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class GroupDressingTests
{
    /// <summary>
    /// A group that is not played holds no track or scenery meshes; shown, it gets exactly the meshes it
    /// has when its own mission is played (same names, same vertices: the same random sequence).
    /// </summary>
    [Theory]
    [InlineData(1, 5, "Group5")]
    [InlineData(4, 8, "Group3")]
    public void A_hidden_group_is_dressed_when_shown_exactly_as_when_it_is_played(int played, int other, string group)
    {
        var run = DrivenMission.Start(played);
        var root = run.Host.Scene.Objects.First(o => o.Name == group && o.Transform.Parent?.GameObject.Name == "LeveltoLoad");
        Assert.False(root.ActiveInHierarchy);
        Assert.Empty(Dressing(root));

        root.SetActive(true);
        var shown = Dressing(root);
        var playedThere = DrivenMission.Start(other).Host.Scene.Objects.First(o => o.Name == group && o.ActiveInHierarchy);

        Assert.NotEmpty(shown);
        Assert.Contains(shown, m => m.Key.EndsWith(".Track", StringComparison.Ordinal));
        Assert.Equal(Dressing(playedThere), shown);
    }

    /// <summary>
    /// Vertex counts of the group's own line, branch and scenery meshes by name (fixtures and details are
    /// always built; the other trains' lines only for the group played).
    /// </summary>
    private static SortedDictionary<string, int> Dressing(GameObject root) => new(
        root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Mesh != null && Regex.IsMatch(r.Mesh.Name, @"^Group\d+\.((Line|Branch)\d+\.Track|Scenery(Dense)?(Near|Pictures)?\d+)$"))
            .ToDictionary(r => r.Mesh!.Name, r => r.Mesh!.VertexCount));
}
