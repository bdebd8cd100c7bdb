using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class DrivingViewTests
{
    /// <summary>
    /// While the train runs at speed, the cab camera stays on its anchor (its glide does not leave it
    /// trailing into the cars behind) and ahead of every part of the lead car's model, so nothing of the
    /// train stands between the driver and the line ahead.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_cab_camera_rides_ahead_of_the_lead_cars_nose_at_speed(int modelSet)
    {
        var run = DrivenMission.Start(1, modelSet);
        var chase = run.Host.Scene.FindComponents<ChaseCam>().Single();
        var nose = TrainModels.Mesh(modelSet, TrainModels.CarKind.LeadCab).Positions.Max(p => p.Z);
        Assert.True(run.StepUntil(() => run.View.Speed > 10f, 1200), "the autopilot gets going");
        var worst = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            run.Step();
            Assert.Equal(0, chase.Index);
            var anchor = chase.MoveTo!;
            var car = anchor.Parent!;
            var camera = car.InverseTransformPoint(chase.Transform.Position);
            var rest = anchor.GameObject.GetComponent<ChaseAnchorLead>()!.Rest;
            Assert.True(camera.Z > nose + 0.1f, $"frame {frame}: camera at z {camera.Z:0.00} in the lead car, its nose reaches {nose:0.00}");
            worst = MathF.Max(worst, Vector3.Distance(camera, rest));
        }
        Assert.True(worst < 0.5f, $"the camera strays {worst:0.00} from its anchor");
    }

    /// <summary>Standing, every view's camera settles on its anchor: the lead only covers motion.</summary>
    [Fact]
    public void Standing_the_camera_settles_on_each_views_rest_point()
    {
        var run = DrivenMission.Start(1);
        run.Policy = new IdlePolicy();
        var chase = run.Host.Scene.FindComponents<ChaseCam>().Single();
        Assert.True(run.StepUntil(() => chase.GameObject.ActiveInHierarchy && run.View.Controller.Canvas.ActiveInHierarchy, 60 * 20), "the intro hands over to the driving camera");
        foreach (var expectedIndex in new[] { 0, 1, 2 })
        {
            run.Host.Step(120);
            Assert.Equal(expectedIndex, chase.Index);
            var rest = chase.MoveTo!.GameObject.GetComponent<ChaseAnchorLead>()!.Rest;
            var camera = chase.MoveTo.Parent!.InverseTransformPoint(chase.Transform.Position);
            Assert.True(Vector3.Distance(camera, rest) < 0.05f, $"view {expectedIndex}: camera at {camera}, anchor rests at {rest}");
            chase.CamChangeMethod();
        }
    }
}
