using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.World;

/// <summary>
/// A change of view either glides around the train or cuts: between two frames of a glide the camera's
/// way never touches a shown part of the train, standing or running, on straights and curves, and also
/// when a view is changed again halfway through a glide.
/// </summary>
public sealed class CameraGlideTests
{
    [Theory]
    [InlineData(1, false, 120)]  // standing, every glide runs to its end
    [InlineData(1, true, 120)]
    [InlineData(1, true, 7)]     // views changed again mid-glide
    [InlineData(22, true, 11)]   // a curve, driven towards the spline's start
    [InlineData(13, true, 40)]
    public void The_glide_never_passes_through_the_train(int mission, bool driving, int viewEvery)
    {
        var run = DrivenMission.Start(mission);
        if (!driving)
        {
            run.Policy = new IdlePolicy();
        }
        var scene = run.Host.Scene;
        var chase = scene.FindComponents<ChaseCam>().Single();
        var parts = scene.FindComponents<TrainManager>().Single(t => t.IsPlayer).GameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.True(run.StepUntil(() => GameplayManager.start && chase.GameObject.ActiveInHierarchy, 60 * 30), "the engine starts");
        var before = Local(parts, chase.Transform.Position);
        var glides = 0;
        var cuts = 0;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            if (frame % viewEvery == 0)
            {
                chase.CamChangeMethod();
            }
            run.Step();
            var now = Local(parts, chase.Transform.Position);
            if (chase.Glide.LastWasCut)
            {
                cuts++;
            }
            else
            {
                glides++;
                for (var i = 0; i < parts.Count; i++)
                {
                    if (parts[i].GameObject.ActiveInHierarchy && parts[i].Mesh is { } mesh && Touches(mesh, before[i], now[i]))
                    {
                        Assert.Fail($"mission {mission}, frame {frame}, view {chase.Index}: the camera glided from {before[i]} to {now[i]} through {parts[i].GameObject.Name}");
                    }
                }
            }
            before = now;
        }
        Assert.True(cuts > 0 && glides > 0, $"{cuts} cuts and {glides} glides");
    }

    /// <summary>The camera in every part's own space, so the train's own motion does not count as the camera's.</summary>
    private static Vector3[] Local(List<MeshRenderer> parts, Vector3 p) => parts.Select(r => r.Transform.InverseTransformPoint(p)).ToArray();

    private static bool Touches(MeshData mesh, Vector3 a, Vector3 b)
    {
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        for (var k = 0; k <= 40; k++)
        {
            var p = Vector3.Lerp(a, b, k / 40f);
            if (p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z)
            {
                return true;
            }
        }
        return false;
    }
}
