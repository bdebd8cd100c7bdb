using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The active mission's small trackside reactions: passengers waiting at the stations on the way, who
/// board (disappear) when the train stands beside them, and line signals that clear from red to green as
/// the train draws near. The figures and lamps belong to the group, so they show and hide with it; the
/// trigger volumes stand outside it under one root, tagged with names the track trigger handler ignores.
/// </summary>
internal static class Companions
{
    /// <summary>Tag of the boarding volumes ("Pick": no effect on the track trigger handler).</summary>
    public const string PassengerVolumeTag = "Pick";

    /// <summary>Tag of the signal volumes ("RedSignal1": no effect on the track trigger handler).</summary>
    public const string SignalVolumeTag = "RedSignal1";

    /// <summary>How far before a signal the train clears it, and the length of that stretch.</summary>
    private const float ClearFrom = 70f;
    private const float ClearLength = 20f;
    private const float VolumeWidth = 3f;

    private static readonly Rgba Lamp = new(255, 60, 50);
    private static readonly Rgba Go = new(60, 235, 110);

    /// <summary>Passengers on a station's platform, boarding when the train stands at it.</summary>
    public static void WaitingPassengers(GroupContext g, StationFeature s)
    {
        var end = s.At + s.Length;
        var mesh = new MeshData($"{g.Prefix}.Waiting.{s.Name}");
        StationProps.Passengers(mesh, g.Line, s.At, end, s.Side, s.Passengers, g.Random);
        var figures = g.Scene.Create($"{g.Prefix}.WaitingPassengers.{s.Name}", "Untagged", g.Root.Transform);
        figures.AddComponent(new MeshRenderer { Mesh = mesh, MinQuality = 1 });
        var volume = Volume(g, $"{g.Prefix}.Boarding.{s.Name}", PassengerVolumeTag, s.At, end + TrackLayout.MarkLength);
        volume.AddComponent(new PassengerSit { Passenger = figures });
    }

    /// <summary>A signal beside the line at a pole feature, red until the train comes within reach.</summary>
    public static void LineSignal(GroupContext g, PoleFeature p)
    {
        var (foot, f, _) = Props.Frame(g.Line, p.At, (int)p.Side * 1.6f);
        var q = MeshKit.Yaw(f);
        var pole = Part(g, $"{g.Prefix}.Signal{p.At:0}", g.Root.Transform, m =>
        {
            MeshKit.Post(m, 0.06f, 2.6f, Vector3.Zero, Props.Steel, 6);
            MeshKit.Box(m, new Vector3(0.34f, 0.8f, 0.22f), Quaternion.Identity, new Vector3(0, 2.9f, 0), new Rgba(30, 30, 34));
            MeshKit.Ball(m, new Vector3(0.2f), new Vector3(0, 3.1f, -0.1f), Props.DarkLamp, 3, 6);
            MeshKit.Ball(m, new Vector3(0.2f), new Vector3(0, 2.72f, -0.1f), Props.DarkLamp, 3, 6);
        });
        pole.Transform.Position = foot;
        pole.Transform.Rotation = q;
        pole.AddComponent<Animator>().Enabled = false;
        var red = Part(g, $"{pole.Name}.Red", pole.Transform, m => MeshKit.Ball(m, new Vector3(0.24f), new Vector3(0, 3.1f, -0.12f), Lamp, 3, 6));
        var green = Part(g, $"{pole.Name}.Green", pole.Transform, m => MeshKit.Ball(m, new Vector3(0.24f), new Vector3(0, 2.72f, -0.12f), Go, 3, 6));
        // Red alone from the first frame: the green lamp waits for the train, whenever its volume starts.
        green.SetActive(false);
        var from = MathF.Max(0f, p.At - ClearFrom);
        var volume = Volume(g, $"{pole.Name}.Clear", SignalVolumeTag, from, MathF.Max(from + 1f, MathF.Min(p.At, from + ClearLength)));
        volume.AddComponent(new PoleInactive { Pole = pole, RedSignal = red, GreenSignal = green });
    }

    /// <summary>
    /// The lead car's two extra colliders: SceneTags.Sit, live only while the train stands (passengers board a
    /// standing train), and SceneTags.PoleInactive. They are children of the car, so the track trigger handler on
    /// the car itself never sees their contacts.
    /// </summary>
    public static void TrainColliders(Scene scene, GameObject leadCar)
    {
        var size = new Vector3(1f, 1.4f, 2f);
        var centre = new Vector3(0f, size.Y / 2f, 0f);
        var sit = scene.Create($"{leadCar.Name}.Sit", SceneTags.Sit, leadCar.Transform);
        var seat = sit.AddComponent(new BoxCollider { IsTrigger = false, Size = size, Center = centre });
        sit.AddComponent(new SitWhenStanding { Collider = seat });
        var pole = scene.Create($"{leadCar.Name}.PoleInactive", SceneTags.PoleInactive, leadCar.Transform);
        pole.AddComponent(new BoxCollider { IsTrigger = false, Size = size, Center = centre });
    }

    private static GameObject Part(GroupContext g, string name, Transform parent, Action<MeshData> draw)
    {
        var mesh = new MeshData(name);
        draw(mesh);
        var go = g.Scene.Create(name, "Untagged", parent);
        go.AddComponent(new MeshRenderer { Mesh = mesh });
        return go;
    }

    /// <summary>A trigger box over the track between two route distances, under the group's companion root.</summary>
    private static GameObject Volume(GroupContext g, string name, string tag, float s0, float s1)
    {
        var a = g.Line.Point(s0);
        var b = g.Line.Point(s1);
        var chord = b - a;
        chord.Y = 0f;
        var length = chord.Length();
        var along = length < 1e-4f ? g.Line.Forward(s0) : chord / length;
        var go = g.Scene.Create(name, tag, g.CompanionRoot);
        go.Transform.Position = new Vector3((a.X + b.X) / 2f, ZoneBuilder.Bottom + ZoneBuilder.Height / 2f, (a.Z + b.Z) / 2f);
        go.Transform.Rotation = MeshKit.Yaw(along);
        go.AddComponent(new BoxCollider { Size = new Vector3(VolumeWidth, ZoneBuilder.Height, MathF.Max(0.5f, length)), IsTrigger = true });
        return go;
    }
}
