using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Scenes.Environment;

/// <summary>Every station's name board carries the stop's name, in every environment (the city's boards were blank).</summary>
public sealed class NameBoardTests
{
    /// <summary>
    /// A real scene of each environment: the boards' ink (frames and letters) comes to exactly one frame and
    /// the name's letter runs, on both faces, for every board of every route laid in the scene: two boards a
    /// station or final station, one a drop-off.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(21)]
    [InlineData(31)]
    public void Every_board_of_the_scene_shows_its_stop(int mission)
    {
        var run = DrivenMission.Start(mission);
        var env = ContentLibrary.Default!.Load(MissionTable.Get(mission).SceneIndex).Value!;
        var expected = 0;
        foreach (var route in env.Missions)
        {
            foreach (var f in route.Features)
            {
                expected += f switch
                {
                    StationFeature s => 2 * InkVertices(s.Name),
                    FinalFeature fin => 2 * InkVertices(fin.Name),
                    DropFeature d => InkVertices(d.Name),
                    _ => 0,
                };
            }
        }
        var ink = run.Host.Scene.FindComponents<MeshRenderer>().Where(r => r.Mesh != null)
            .Sum(r => r.Mesh!.Colors.Count(c => c == BoardLetters.Ink));
        Assert.Equal(expected, ink);
    }

    [Fact]
    public void Every_stop_name_shipped_can_be_lettered()
    {
        var names = Enumerable.Range(4, 4).SelectMany(scene => ContentLibrary.Default!.Load(scene).Value!.Missions)
            .SelectMany(m => m.Features).Select(f => f switch
            {
                StationFeature s => s.Name,
                FinalFeature fin => fin.Name,
                DropFeature d => d.Name,
                _ => null,
            }).OfType<string>().Distinct().ToList();
        Assert.Contains("Museum", names);
        Assert.All(names, n => Assert.True(n.All(BoardLetters.Knows), $"'{n}' has a character the boards cannot letter"));
        Assert.All(names, n => Assert.NotEmpty(BoardLetters.Runs(n)));
        Assert.All(names, n => Assert.Equal(LitCells(n), BlockCells(n)));
    }

    /// <summary>A board's ink vertices: its frame (a box), and a quad for each block of its name on each of its two faces.</summary>
    private static int InkVertices(string name) => BoxVertices() + 2 * 4 * BoardLetters.Blocks(name).Count;

    /// <summary>The lit cells of a name's runs, each once.</summary>
    private static List<(int, int)> LitCells(string name) =>
        BoardLetters.Runs(name).SelectMany(r => Enumerable.Range(r.Column, r.Length).Select(c => (r.Row, c))).Order().ToList();

    /// <summary>The cells the name's blocks cover, as often as they cover them (so an overlap shows).</summary>
    private static List<(int, int)> BlockCells(string name) =>
        BoardLetters.Blocks(name).SelectMany(b => Enumerable.Range(b.Row, b.Rows).SelectMany(row => Enumerable.Range(b.Column, b.Length).Select(c => (row, c)))).Order().ToList();

    private static int BoxVertices()
    {
        var m = new MeshData("box");
        Primitives.AddBox(m, Matrix4x4.Identity, BoardLetters.Ink);
        return m.Positions.Count;
    }
}
