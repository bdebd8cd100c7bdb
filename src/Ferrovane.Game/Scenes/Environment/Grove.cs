using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Batched scenery of one quality tier: things that look alike from every side are built whole, cut into
/// small cells and drawn only within the picture reach of the eye, and each gets a camera-facing picture
/// drawn beyond it (four vertices instead of some hundreds); everything else is built and drawn as it is.
/// </summary>
internal sealed class Grove
{
    /// <summary>How near the eye (across the ground) things are drawn whole; their pictures stand beyond.</summary>
    public const float PictureReach = 50f;

    /// <summary>Cells the whole things are cut into, so that little of them is drawn past the reach.</summary>
    private const float NearCell = 30f;

    private readonly PictureBook book;
    private readonly SurfacePattern solidPattern;
    private readonly MeshData? scratch;

    public Grove(string name, PictureBook book, SurfacePattern solidPattern = SurfacePattern.None)
    {
        this.book = book;
        this.solidPattern = solidPattern;
        Near = new MeshSink(name + "Near", NearCell);
        Solid = new MeshSink(name);
        // Pictures cost four vertices each: big cells keep their draws few.
        Pictures = new MeshSink(name + "Pictures", Terrain.BackdropCell);
    }

    private Grove(PictureBook book)
        : this("unseen", book)
    {
        scratch = new MeshData("unseen");
    }

    public PictureBook Book => book;

    public MeshSink Near { get; }
    public MeshSink Solid { get; }
    public MeshSink Pictures { get; }

    /// <summary>A grove that builds what it is given and keeps none of it (the random draws stay as they were).</summary>
    public static Grove Discarding(PictureBook book) => new(book);

    /// <summary>The mesh to build anything that is not pictured into.</summary>
    public MeshData SolidMesh
    {
        get
        {
            scratch?.Clear();
            return scratch ?? Solid.Current;
        }
    }

    /// <summary>Builds a thing whole for near by and adds its picture for far away.</summary>
    public void Add(Prop prop, Vector3 foot, float size, Random r)
    {
        if (scratch != null)
        {
            prop.Build(scratch, foot, size, r);
            scratch.Clear();
            return;
        }
        var m = Near.Current;
        var start = m.VertexCount;
        prop.Build(m, foot, size, r);
        for (var i = start; i < m.VertexCount; i++)
        {
            m.Patterns.Add(new Vector2(foot.X, foot.Z));
        }
        var picture = book.PictureOf(prop, m.Colors[^1]);
        Quad(Pictures.Current, foot, book.Reach[picture] * size, picture);
    }

    public void Attach(Scene scene, Transform parent, int minQuality)
    {
        Near.Attach(scene, parent, minQuality, pattern: SurfacePattern.NearOfFoot, dress: r =>
        {
            r.DrawTo = PictureReach;
            r.SinkWithin = PictureReach;
        });
        Solid.Attach(scene, parent, minQuality, pattern: solidPattern);
        Pictures.Attach(scene, parent, minQuality, pattern: SurfacePattern.Picture, dress: r =>
        {
            r.SinkWithin = PictureReach;
            r.Pictures = book.Models;
        });
    }

    /// <summary>One picture's quad: its corners all at the foot, spread out to face the eye when drawn.</summary>
    private static void Quad(MeshData m, Vector3 foot, float reach, int picture)
    {
        var at = m.VertexCount;
        var size = new Vector2(reach, 2f * reach);
        m.AddVertex(foot, new Vector3(-1f, 0f, picture), Rgba.White, size);
        m.AddVertex(foot, new Vector3(1f, 0f, picture), Rgba.White, size);
        m.AddVertex(foot, new Vector3(1f, 1f, picture), Rgba.White, size);
        m.AddVertex(foot, new Vector3(-1f, 1f, picture), Rgba.White, size);
        m.AddTriangle(at, at + 1, at + 2);
        m.AddTriangle(at, at + 2, at + 3);
    }
}
