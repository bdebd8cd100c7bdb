using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class ScenePicturesTests
{
    /// <summary>
    /// Every thing built whole for near by has exactly one picture for far away, standing at its foot and
    /// framing it (as tall as the thing, not much taller), in a colour near its own; so the hand-over at
    /// the picture reach neither drops, adds nor resizes anything. The whole thing's vertices carry its foot.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_thing_built_near_has_one_picture_at_its_foot_that_frames_it(int mission)
    {
        var renderers = DrivenMission.Start(mission).Host.Scene.FindComponents<MeshRenderer>().Where(r => r.Mesh != null && r.GameObject.ActiveInHierarchy).ToArray();
        var near = renderers.Where(r => r.Pattern == SurfacePattern.NearOfFoot).Select(r => r.Mesh!).ToArray();
        var pictured = renderers.Where(r => r.Pattern == SurfacePattern.Picture).ToArray();
        Assert.NotEmpty(near);
        Assert.NotEmpty(pictured);
        var things = near.SelectMany(m => Enumerable.Range(0, m.VertexCount).Select(i => (Foot: m.Patterns[i], Top: m.Positions[i].Y, Colour: m.Colors[i])))
            .GroupBy(v => v.Foot).ToDictionary(g => g.Key, g => (Top: g.Max(v => v.Top), Colours: g.Select(v => v.Colour).ToHashSet()));
        var quads = pictured.SelectMany(r => Quads(r.Mesh!, r.Pictures!)).ToList();

        Assert.Equal(things.Count, quads.Count);
        foreach (var (foot, height, picture) in quads)
        {
            Assert.True(things.TryGetValue(new Vector2(foot.X, foot.Z), out var thing), $"a picture at {foot} stands where nothing is built");
            var tall = thing.Top - foot.Y;
            Assert.InRange(height, tall, tall * 2.2f + 0.5f);
            Assert.Contains(picture.Colors[^1], Near(thing.Colours, picture.Colors[^1]));
        }
    }

    private static IEnumerable<(Vector3 Foot, float Height, MeshData Picture)> Quads(MeshData m, IReadOnlyList<MeshData> pictures)
    {
        for (var i = 0; i + 3 < m.VertexCount; i += 4)
        {
            yield return (m.Positions[i], m.Patterns[i].Y, pictures[(int)m.Normals[i].Z]);
        }
    }

    /// <summary>The picture's key colour when the thing has one within a third of the colour range of its kind's pictures.</summary>
    private static IEnumerable<Rgba> Near(HashSet<Rgba> colours, Rgba key) =>
        colours.Any(c => Math.Abs(c.R - key.R) + Math.Abs(c.G - key.G) + Math.Abs(c.B - key.B) <= 24) ? [key] : colours;
}
