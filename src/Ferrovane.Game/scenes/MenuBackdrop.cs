/*
 * Builds scenery from coloured planes, boxes, cylinders and cones. Ground, Track, Trees and Train
 * each fill a single MeshData around its own origin, directly through Primitives or by way of the
 * private Add helpers. They all finish in Place, which creates the scene object, gives it the mesh
 * and sets its position. Nothing is kept between calls, so they can be made in any order once a
 * wanted parent exists. Heights run along Y and the length of tracks and trains along Z.
 */
using System.Numerics;
using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>
/// The 3D dressing of the menu screens: ground, short tracks, trees and stand-in train models.
/// TODO(trains): the stand-in trains give way to the showroom models once those are on this branch.
/// </summary>
internal static class MenuBackdrop
{
    private static readonly Rgba Rail = new(150, 150, 160);
    private static readonly Rgba Sleeper = new(96, 70, 50);
    private static readonly Rgba Ballast = new(128, 120, 110);

    /// <summary>A square of ground in tiles (the fog is worked out per corner, so one huge quad would look all fog).</summary>
    public static GameObject Ground(Scene scene, string name, Vector3 centre, float size, Rgba color)
    {
        const int tiles = 24;
        var mesh = new MeshData(name);
        var tile = size / tiles;
        for (var i = 0; i < tiles; i++)
        {
            for (var j = 0; j < tiles; j++)
            {
                // Tile centres, shifted by half the size so the square is centred on its origin:
                // with size 240 a tile is 10 and the centres run from -115 to 115.
                var at = new Vector3((i + 0.5f) * tile - size / 2f, 0f, (j + 0.5f) * tile - size / 2f);
                // The parity of i + j alternates the shade between 0.94 and 1.00, which gives a
                // faint checkerboard.
                Primitives.AddPlane(mesh, Matrix4x4.CreateScale(tile, 1f, tile) * Matrix4x4.CreateTranslation(at), color.Shade(0.94f + 0.06f * ((i + j) % 2)));
            }
        }
        return Place(scene, name, mesh, null, centre);
    }

    /// <summary>A straight track along +Z from the given start, built into one mesh.</summary>
    public static GameObject Track(Scene scene, string name, Vector3 start, float length, Transform? parent = null)
    {
        var mesh = new MeshData(name);
        // Boxes are placed by their centre, so half the length is added to make the track start at
        // z = 0 instead of straddling it.
        var mid = new Vector3(0f, 0f, length / 2f);
        Primitives.AddBox(mesh, Box(new Vector3(3.2f, 0.3f, length), mid + new Vector3(0f, 0.15f, 0f)), Ballast);
        // The layers stack without gaps: ballast from 0 to 0.30, sleepers from 0.30 to 0.44, rails
        // from 0.44 to 0.60. Changing one height means moving the layers above it. A length of 10
        // gets 11 sleepers, from z = 0.4 to 9.4.
        for (var z = 0.4f; z < length; z += 0.9f)
        {
            Primitives.AddBox(mesh, Box(new Vector3(2.4f, 0.14f, 0.3f), new Vector3(0f, 0.37f, z)), Sleeper);
        }
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            Primitives.AddBox(mesh, Box(new Vector3(0.1f, 0.16f, length), mid + new Vector3(x, 0.52f, 0f)), Rail);
        }
        return Place(scene, name, mesh, parent, start);
    }

    /// <summary>Cone-topped trees scattered on a ring around a centre, one mesh.</summary>
    public static GameObject Trees(Scene scene, string name, Vector3 centre, float innerRadius, float outerRadius, int count, int seed)
    {
        var mesh = new MeshData(name);
        // The seed fixes the layout. Each tree takes three draws in the order angle, radius,
        // height, so adding or reordering draws moves the trees of every existing seed.
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // The radius is drawn evenly between the two limits, not by area, so trees stand
            // denser towards the inner edge.
            var radius = innerRadius + (float)random.NextDouble() * (outerRadius - innerRadius);
            var height = 4f + (float)random.NextDouble() * 5f;
            AddTree(mesh, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), height);
        }
        return Place(scene, name, mesh, null, centre);
    }

    /// <summary>A stand-in locomotive with two coaches in the colours of a model set (1..5), facing +Z.</summary>
    public static GameObject Train(Scene scene, string name, int modelSet, Transform? parent = null)
    {
        var (body, trim) = Colours(modelSet);
        var mesh = new MeshData(name);
        AddLocomotive(mesh, body, trim, modelSet);
        for (var car = 1; car <= 2; car++)
        {
            // The 11.2 pitch leaves a gap of 1.0 between the 10.2 long coach frames, and 0.9
            // behind the locomotive, whose frame is 10.4 long.
            AddCoach(mesh, new Vector3(0f, 0f, -car * 11.2f), body, trim);
        }
        return Place(scene, name, mesh, parent);
    }

    /// <summary>A mesh object at a position; meshes are built round their own origin and placed by their transform.</summary>
    public static GameObject Place(Scene scene, string name, MeshData mesh, Transform? parent, Vector3 position = default)
    {
        var go = scene.Create(name, "Untagged", parent);
        go.AddComponent<MeshRenderer>().Mesh = mesh;
        // The position is local: with a parent it is an offset from that parent, and the default
        // puts the object at the parent's origin, as Train relies on.
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>
    /// Scale must come before translation; the other way round the centre would be scaled too, so a
    /// size of 2 at centre 3 would land at 6.
    /// </summary>
    private static Matrix4x4 Box(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    /// <summary>
    /// Every part is a share of the height, so trees keep their proportions. The trunk is 0.3 of
    /// the height and is raised by half of that to stand on the foot point.
    /// </summary>
    private static void AddTree(MeshData mesh, Vector3 foot, float height)
    {
        Primitives.AddCylinder(mesh, Matrix4x4.CreateScale(0.5f, height * 0.3f, 0.5f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.15f, 0f)), new Rgba(92, 64, 44), 6);
        Primitives.AddCone(mesh, Matrix4x4.CreateScale(height * 0.45f, height * 0.8f, height * 0.45f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.65f, 0f)), new Rgba(46, 110, 62), 8);
    }

    private static void AddLocomotive(MeshData mesh, Rgba body, Rgba trim, int modelSet)
    {
        Primitives.AddBox(mesh, Box(new Vector3(2.8f, 0.5f, 10.4f), new Vector3(0f, 1.05f, 0f)), new Rgba(40, 40, 46));
        // The body spans z -2.7 to 4.5, so the two thin boxes at the front start exactly on its
        // face at 4.5, while the cab behind overlaps it from -2.7 to -2.0.
        Primitives.AddBox(mesh, Box(new Vector3(2.6f, 2.3f, 7.2f), new Vector3(0f, 2.45f, 0.9f)), body);
        Primitives.AddBox(mesh, Box(new Vector3(2.8f, 2.9f, 2.6f), new Vector3(0f, 2.75f, -3.3f)), trim);
        Primitives.AddBox(mesh, Box(new Vector3(2.2f, 0.9f, 0.1f), new Vector3(0f, 3.3f, 4.55f)), new Rgba(30, 40, 60));
        Primitives.AddBox(mesh, Box(new Vector3(2.7f, 0.25f, 0.2f), new Vector3(0f, 1.9f, 4.6f)), trim);
        // Sets 1, 3 and 5 get the extra cylinder on the body, so neighbouring sets differ in
        // outline as well as colour.
        if (modelSet % 2 == 1)
        {
            Primitives.AddCylinder(mesh, Matrix4x4.CreateScale(0.6f, 1.1f, 0.6f) * Matrix4x4.CreateTranslation(0f, 4.1f, 2.6f), new Rgba(50, 50, 55));
        }
        AddWheels(mesh, 0f, 3.6f);
    }

    private static void AddCoach(MeshData mesh, Vector3 offset, Rgba body, Rgba trim)
    {
        Primitives.AddBox(mesh, Box(new Vector3(2.8f, 0.5f, 10.2f), offset + new Vector3(0f, 1.05f, 0f)), new Rgba(40, 40, 46));
        Primitives.AddBox(mesh, Box(new Vector3(2.7f, 2.6f, 10f), offset + new Vector3(0f, 2.6f, 0f)), body);
        // The pale band is 2.75 wide against the body's 2.7, so it shows 0.025 on each side; at
        // the body's width or less it would not stand out.
        Primitives.AddBox(mesh, Box(new Vector3(2.75f, 0.7f, 8.6f), offset + new Vector3(0f, 3f, 0f)), new Rgba(220, 230, 240));
        Primitives.AddBox(mesh, Box(new Vector3(2.9f, 0.22f, 10.1f), offset + new Vector3(0f, 4f, 0f)), trim);
        // Only the Z of the offset reaches the wheels, so an offset in X or Y would move the coach
        // without them.
        AddWheels(mesh, offset.Z, 3.4f);
    }

    private static void AddWheels(MeshData mesh, float centreZ, float spread)
    {
        // Four axles in two pairs, 1.3 apart within a pair: centre 0 and spread 3.6 give z = -3.6,
        // -2.3, 2.3 and 3.6.
        foreach (var z in new[] { centreZ - spread, centreZ - spread + 1.3f, centreZ + spread - 1.3f, centreZ + spread })
        {
            foreach (var x in new[] { -1.15f, 1.15f })
            {
                // The quarter turn lays the upright cylinder along X as an axle. It has to stay
                // between scale and translation, or the thickness would fall on the wrong axis or
                // the wheel would swing away from its place.
                var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
                Primitives.AddCylinder(mesh, Matrix4x4.CreateScale(0.9f, 0.25f, 0.9f) * turn * Matrix4x4.CreateTranslation(x, 0.95f, z), new Rgba(30, 30, 34), 10);
            }
        }
    }

    /// <summary>
    /// The last arm serves set 5 and also any number outside 1 to 4, so an unknown set still gets
    /// colours instead of an exception.
    /// </summary>
    private static (Rgba Body, Rgba Trim) Colours(int modelSet) => modelSet switch
    {
        1 => (new Rgba(196, 40, 44), new Rgba(240, 200, 60)),
        2 => (new Rgba(40, 110, 190), new Rgba(235, 235, 240)),
        3 => (new Rgba(46, 140, 80), new Rgba(230, 200, 120)),
        4 => (new Rgba(120, 60, 150), new Rgba(210, 210, 220)),
        _ => (new Rgba(230, 130, 30), new Rgba(60, 60, 70)),
    };
}
