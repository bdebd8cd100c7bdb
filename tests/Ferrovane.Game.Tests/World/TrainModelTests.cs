/*
 * Checks the generated train car meshes by measuring them: size, coupling points, colour, vertex
 * counts and the simplified far forms. Bounds and DominantColour reduce a mesh to its box and its
 * main colour, and the tests compare those between cars, model sets and detail levels. Two further
 * tests look at meshes in use, in a driven mission and in the showroom. Model sets are numbered
 * from 1, whereas showroom positions and the arrays here start at 0.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class TrainModelTests
{
    /// <summary>
    /// Folds the corner-wise minimum and maximum over the vertices; a mesh with no vertices would
    /// throw.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(MeshData m) =>
        (m.Positions.Aggregate(Vector3.Min), m.Positions.Aggregate(Vector3.Max));

    /// <summary>
    /// Adds up surface area per colour, so a few large panels outweigh many small details. Counting
    /// triangles or vertices instead would favour finely divided parts such as wheels.
    /// </summary>
    private static Rgba DominantColour(MeshData m)
    {
        var area = new Dictionary<Rgba, float>();
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            // The cross product of two edges is twice the triangle's area: edges of 2 and 3 at a
            // right angle give 6, so 3 is added.
            var c = Vector3.Cross(m.Positions[m.Indices[i + 1]] - a, m.Positions[m.Indices[i + 2]] - a).Length() / 2f;
            // The first corner's colour stands for the whole triangle.
            var colour = m.Colors[m.Indices[i]];
            area[colour] = area.GetValueOrDefault(colour) + c;
        }
        return area.MaxBy(kv => kv.Value).Key;
    }

    /// <summary>Every model set with every kind of car.</summary>
    private static IEnumerable<(int ModelSet, TrainModels.CarKind Kind)> Cars() =>
        Enumerable.Range(1, TrainModels.ModelSetCount).SelectMany(k => Enum.GetValues<TrainModels.CarKind>().Select(kind => (k, kind)));

    [Fact]
    public void Every_car_stands_on_the_rails_within_the_track_width_and_couples_at_half_a_car_pitch()
    {
        LaunchState.Reset();
        for (var k = 1; k <= TrainModels.ModelSetCount; k++)
        {
            foreach (var kind in Enum.GetValues<TrainModels.CarKind>())
            {
                var m = TrainModels.Mesh(k, kind);
                var (min, max) = Bounds(m);
                // Height zero is the rail top, so a lower value would sink the wheels and a higher
                // one would leave the car floating.
                Assert.Equal(0f, min.Y, 3);
                Assert.InRange(max.Y, 1.2f, 2.0f);
                Assert.InRange(max.X, 0.5f, 0.6f);
                Assert.Equal(-max.X, min.X, 3);
                // Couplers reach 3.4 at a coupled end; a cab nose may reach further at a free end.
                var coupled = kind == TrainModels.CarKind.LeadCab ? -min.Z : kind == TrainModels.CarKind.TailCab ? max.Z : MathF.Min(max.Z, -min.Z);
                // A lead cab couples at its rear and a tail cab at its front. A middle car couples
                // at both ends, so the shorter one is measured. Half of the 6.8 pitch is 3.4,
                // where the couplers of neighbouring cars meet.
                Assert.Equal(TrainModels.CarPitch / 2f, coupled, 2);
                Assert.InRange(MathF.Max(max.Z, -min.Z), 3.39f, 4.0f);
                Assert.True(m.TriangleCount > 200, $"{m.Name} has {m.TriangleCount} triangles");
            }
        }
    }

    [Fact]
    public void The_tail_cab_is_the_lead_cab_turned_round_and_meshes_are_built_once()
    {
        LaunchState.Reset();
        for (var k = 1; k <= TrainModels.ModelSetCount; k++)
        {
            var lead = Bounds(TrainModels.Mesh(k, TrainModels.CarKind.LeadCab));
            var tail = Bounds(TrainModels.Mesh(k, TrainModels.CarKind.TailCab));
            // A half turn swaps the two ends, so the lead's front reach must equal the tail's rear
            // reach with the sign changed.
            Assert.Equal(lead.Max.Z, -tail.Min.Z, 3);
            Assert.Equal(lead.Min.Z, -tail.Max.Z, 3);
            // Asking twice must return the same object, so cars of one kind share a mesh.
            Assert.Same(TrainModels.Mesh(k, TrainModels.CarKind.Middle), TrainModels.Mesh(k, TrainModels.CarKind.Middle));
        }
    }

    [Fact]
    public void The_five_models_differ_in_colour_and_shape()
    {
        LaunchState.Reset();
        var leads = Enumerable.Range(1, 5).Select(k => TrainModels.Mesh(k, TrainModels.CarKind.LeadCab)).ToArray();
        // The colour covering the largest surface of each lead car is its body colour: five different ones.
        var bodyColours = leads.Select(DominantColour).ToArray();
        Assert.Equal(5, bodyColours.Distinct().Count());
        Assert.Equal(5, leads.Select(m => m.TriangleCount).Distinct().Count());
        // The express and the flyer have noses reaching beyond the couplers; the flat ends do not.
        Assert.True(Bounds(leads[3]).Max.Z > 3.7f);
        // The array starts at 0, so this is model set 1. The limits on either side of the 3.4
        // coupler reach separate long noses from flat ends.
        Assert.True(Bounds(leads[0]).Max.Z > 3.7f);
        Assert.True(Bounds(leads[1]).Max.Z < 3.45f);
    }

    /// <summary>
    /// A car's far form stands in its outline (the same box round it, the wheels kept as boxes of their
    /// size) in its body colour, on well under two thirds of the vertices.
    /// </summary>
    [Fact]
    public void A_cars_far_form_keeps_its_outline_and_colour_on_far_fewer_vertices()
    {
        LaunchState.Reset();
        foreach (var (k, kind) in Cars())
        {
            var near = TrainModels.Mesh(k, kind);
            var far = TrainModels.Mesh(k, kind, far: true);
            var (nearMin, nearMax) = Bounds(near);
            var (farMin, farMax) = Bounds(far);
            // The boxes are compared corner by corner, so a far form of the right size but shifted
            // would fail too.
            Assert.True(Vector3.Distance(nearMin, farMin) < 0.03f && Vector3.Distance(nearMax, farMax) < 0.03f,
                $"{near.Name}: {nearMin}..{nearMax} near, {farMin}..{farMax} far");
            Assert.Equal(DominantColour(near), DominantColour(far));
            // Written in whole numbers to avoid division: the far form must have fewer than three
            // fifths of the vertices, so 1000 near allows at most 599 far.
            Assert.True(far.VertexCount * 5 < near.VertexCount * 3, $"{near.Name}: {near.VertexCount} vertices near, {far.VertexCount} far");
        }
    }

    /// <summary>Every car of every train in a mission (the player's, the parallel one, the short ones) has a far form of its own model.</summary>
    [Fact]
    public void Every_train_in_a_mission_has_a_far_form_of_its_own_model()
    {
        var scene = Ferrovane.Game.Tests.Scenes.Environment.DrivenMission.Start(3).Host.Scene;
        var cars = scene.FindComponents<MeshRenderer>().Where(r => r.Mesh != null && r.Mesh.Name.Contains("train", StringComparison.Ordinal)).ToList();

        // These two checks make sure that player and short trains were found, since the checks
        // over the list would pass on an empty one.
        Assert.Contains(cars, r => r.GameObject.Name.StartsWith("PlayerTrain", StringComparison.Ordinal));
        Assert.Contains(cars, r => r.Mesh!.Name.StartsWith("shorttrain", StringComparison.Ordinal));
        // A car without a far form yields null here and fails the comparison instead of throwing.
        Assert.All(cars, r => Assert.Equal(r.Mesh!.Name + ".far", r.Far?.Name));
        Assert.All(cars, r => Assert.Equal(TrainModels.FarFrom, r.FarFrom));
    }

    /// <summary>
    /// Position and model set follow no simple offset, so each pair is written out.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 1)]
    public void The_showroom_shows_the_model_set_of_each_positions_train_standing_still(int position, int modelSet)
    {
        LaunchState.Reset();
        Assert.Equal(modelSet, TrainModels.ModelSetForShowroom(position));
        GameObject root = null!;
        var host = TestHost.WithScene((scene, _) =>
            root = TrainModels.Showroom(scene, scene.Create("stand").Transform, TrainModels.ModelSetForShowroom(position)));
        host.Step(10);
        var cars = root.Transform.Children.Select(c => c.GameObject).ToArray();
        Assert.Equal(5, cars.Length);
        // Without a spline follower nothing moves the cars along a track, so they still stand in
        // place after ten frames.
        Assert.All(cars, c => Assert.Null(c.GetComponent<Ferrovane.Splines.SplineFollower>()));
        Assert.Same(TrainModels.Mesh(modelSet, TrainModels.CarKind.LeadCab), cars[0].GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(TrainModels.Mesh(modelSet, TrainModels.CarKind.TailCab), cars[4].GetComponent<MeshRenderer>()!.Mesh);
        // Five cars are centred on the stand, so the outer ones lie two pitches away, at 13.6 and
        // -13.6.
        Assert.Equal(2 * TrainModels.CarPitch, cars[0].Transform.Position.Z, 3);
        Assert.Equal(-2 * TrainModels.CarPitch, cars[4].Transform.Position.Z, 3);
    }
}
