using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The track trigger handler on the lead car and the objects it shows and hides: passengers at the final
/// station and at the drop-off, the drop-off barrier, the speed-zone message, the drop-off camera, the
/// HUD canvas, the camera's weather and the other trains.
/// </summary>
internal static class TrackHandlerRig
{
    /// <summary>How far into the drop-off zone the lead car stands once the automatic braking has stopped it.</summary>
    private const float DropStandsIn = 14f;

    public static Manager Build(Scene scene, GroupContext g, TrainRigResult player, MissionHudResult hud, CameraRigObjects cams, GameObject[] otherTrains)
    {
        var manager = player.LeadCar.AddComponent<Manager>();
        manager.canvas = hud.Canvas;
        manager.Cam = cams.DropCam;
        manager.CamParticle = cams.CamParticle;
        manager.AITrain = otherTrains;
        manager.SaveZoneMessage = SaveZoneMessage(scene, hud.Canvas.Transform);
        manager.DropCharacters = FinalPassengers(scene, g);
        var (stop, side) = DropPlace(g);
        manager.DroppointCharacters = DropPassengers(scene, g, stop, side);
        manager.StopHurdledrop = Hurdle(scene, g, stop, side);
        return manager;
    }

    /// <summary>
    /// Where the drop-off view looks and the passengers get off: beside the front of a train that has
    /// braked to a stand in the drop-off zone (it stops a few units in), or the final station for a route
    /// without a drop-off.
    /// </summary>
    public static (float S, TrackSide Side) DropPlace(GroupContext g)
    {
        if (g.Route.Features.OfType<DropFeature>().FirstOrDefault() is { } d)
        {
            return (d.At + TrackLayout.DropStopFrom + DropStandsIn, d.Side);
        }
        var f = g.Route.Final;
        return (f.At + f.Length / 2f, f.Side);
    }

    /// <summary>Under the route strip and above the limit reward, which shows at the same moment.</summary>
    private static GameObject SaveZoneMessage(Scene scene, Transform canvas)
    {
        var panel = UiKit.Panel(scene, canvas, "SaveZoneMessage", new RectF(440, 66, 400, 48), Palette.Good with { A = 220 });
        panel.BlocksPointer = false;
        UiKit.Text(scene, panel.Transform, "SaveZoneMessageText", panel.Rect, "End of speed limit", 28f, TextAlign.Center, Palette.Text, true);
        return panel.GameObject;
    }

    /// <summary>Three passengers on the final platform, shown when the train has stopped there.</summary>
    private static GameObject[] FinalPassengers(Scene scene, GroupContext g)
    {
        var f = g.Route.Final;
        var result = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var s = f.At + f.Length * (0.3f + 0.2f * i);
            var lateral = (int)f.Side * (TrackLayout.PlatformOffset + 0.9f);
            var mesh = new MeshData($"DropCharacter{i}");
            var (p, _, r) = Props.Frame(g.Line, s, lateral);
            Props.Figure(mesh, new Vector3(0f, StationProps.PlatformHeight, 0f), -r * (int)f.Side, (2 * i) + 1);
            result[i] = scene.Create($"DropCharacter{i}");
            result[i].Transform.Position = new Vector3(p.X, 0f, p.Z);
            result[i].AddComponent(new MeshRenderer { Mesh = mesh });
        }
        return result;
    }

    private static GameObject DropPassengers(Scene scene, GroupContext g, float s, TrackSide side)
    {
        var mesh = new MeshData("DroppointCharacters");
        for (var i = 0; i < 4; i++)
        {
            var (p, _, r) = Props.Frame(g.Line, s - 6f + 4f * i, (int)side * (TrackLayout.PlatformOffset + 0.8f + 0.3f * (i % 2)));
            Props.Figure(mesh, p + new Vector3(0f, StationProps.PlatformHeight, 0f), -r * (int)side, 5 + i);
        }
        var go = scene.Create("DroppointCharacters");
        go.AddComponent(new MeshRenderer { Mesh = mesh });
        return go;
    }

    /// <summary>
    /// The barrier at the drop-off point: a post beside the track and an arm across it, which rises once the
    /// barrier's animator runs (see <see cref="BarrierArm"/>), so the train drives on under it.
    /// </summary>
    private static GameObject Hurdle(Scene scene, GroupContext g, float s, TrackSide side)
    {
        var (p, f, _) = Props.Frame(g.Line, s + 14f, (int)side * 1.1f);
        var go = scene.Create("StopHurdledrop");
        go.Transform.Position = p;
        go.Transform.Rotation = MeshKit.Yaw(f);
        var post = new MeshData("StopHurdledrop");
        MeshKit.Post(post, 0.08f, 1.2f, Vector3.Zero, Props.Steel, 6);
        go.AddComponent(new MeshRenderer { Mesh = post });
        var arm = scene.Create("StopHurdledrop.Arm", "Untagged", go.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var beam = new MeshData("StopHurdledrop.Arm");
        for (var k = 0; k < 4; k++)
        {
            MeshKit.Box(beam, new Vector3(0.45f, 0.1f, 0.1f), Quaternion.Identity, new Vector3(-(int)side * (0.3f + 0.45f * k), 0f, 0f), k % 2 == 0 ? Props.Red : Props.White);
        }
        arm.AddComponent(new MeshRenderer { Mesh = beam });
        go.AddComponent<Animator>().Enabled = false;
        go.AddComponent(new BarrierArm { Arm = arm.Transform, Side = (int)side });
        return go;
    }
}
