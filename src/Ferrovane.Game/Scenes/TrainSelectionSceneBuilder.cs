using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Scene 2, the showroom: one bay per train of the trains file side by side, each with a train that rolls out of the shed when
/// presented, camera poses in front of each bay and a departure shot over the whole yard.
/// </summary>
public sealed class TrainSelectionSceneBuilder : ISceneBuilder
{
    public const float BaySpacing = 10f;

    /// <summary>Where the front end of the presented train stands, and where a train waits inside the shed.</summary>
    public const float NoseZ = 6.6f;
    public const float ShedNoseZ = -20f;
    public const float ShedFrontZ = -16.5f;
    public const float ShedBackZ = -104f;

    public static readonly Vector3 FrontOffset = new(0f, MenuBackdrop.RailTop, NoseZ - MenuBackdrop.FrontReach);
    public static readonly Vector3 BackOffset = new(0f, MenuBackdrop.RailTop, ShedNoseZ - MenuBackdrop.FrontReach);

    public void Build(Scene scene, GameHost host)
    {
        scene.Look = new SceneLook { Sky = new Rgba(120, 160, 200), Fog = new Rgba(150, 176, 204), FogDensity = 0.005f };
        var selection = scene.Create("TrainSelection").AddComponent<TrainSelection>();
        selection.Speed = 3f;
        Yard(scene);
        selection.trains = new GameObject[TrainTable.Count];
        selection.FireEffects = new GameObject[TrainTable.Count];
        for (var i = 0; i < TrainTable.Count; i++)
        {
            (selection.trains[i], selection.FireEffects[i]) = ShowroomTrain(scene, i);
        }
        selection.EndMarker = EndMarkers(scene);
        selection.Cam = MainCamera(scene, selection.EndMarker[0]);
        var shots = CloseUpShots(scene, selection.trains[0].Transform);
        TrainSelectionUi.Build(scene, selection, shots);
    }

    private static Vector3 BayX(int position) => new(position * BaySpacing, 0f, 0f);

    /// <summary>A model of the position's train set with its "Forward" animator and its starting-up smoke at the lead cab.</summary>
    private static (GameObject Train, GameObject Effect) ShowroomTrain(Scene scene, int position)
    {
        var root = MenuBackdrop.Train(scene, "ShowroomTrain" + position, TrainTable.AtPosition(position).Flag, BayX(position) + BackOffset - new Vector3(0f, MenuBackdrop.RailTop, 0f));
        var animator = root.AddComponent<Animator>();
        var slide = root.AddComponent<ShowroomSlide>();
        slide.animator = animator;
        slide.Front = BayX(position) + FrontOffset;
        slide.Back = BayX(position) + BackOffset;
        var smoke = scene.Create("FireEffect" + position, "Untagged", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.9f, (TrainModels.CarsPerTrain / 2) * TrainModels.CarPitch + 1.5f);
        var effect = smoke.AddComponent<ParticleEffect>();
        effect.Kind = ParticleKind.Smoke;
        effect.Radius = 2f;
        effect.Count = 120;
        return (root, smoke);
    }

    private static Transform[] EndMarkers(Scene scene)
    {
        var markers = new Transform[TrainTable.Count + 1];
        for (var i = 0; i < TrainTable.Count; i++)
        {
            var nose = BayX(i) + new Vector3(0f, 0f, NoseZ);
            markers[i] = Marker(scene, "EndMarker" + i, nose + new Vector3(7f, 3.4f, 10.4f), nose + new Vector3(-2.5f, 2f, -7.6f));
        }
        var middle = BayX(2);
        markers[^1] = Marker(scene, "EndMarker" + TrainTable.Count, middle + new Vector3(0f, 17f, 42f), middle + new Vector3(0f, 0f, -4f));
        return markers;
    }

    private static Transform Marker(Scene scene, string name, Vector3 position, Vector3 lookAt)
    {
        var marker = scene.Create(name);
        marker.Transform.Position = position;
        marker.Transform.LookAt(lookAt);
        return marker.Transform;
    }

    /// <summary>The camera starts a little behind the first pose and glides into it; its audio source plays the horn.</summary>
    private static GameObject MainCamera(Scene scene, Transform firstPose)
    {
        var camera = scene.Create("Main Camera", SceneTags.MainCamera);
        camera.AddComponent<Camera>().FieldOfView = 52f;
        camera.AddComponent<AudioSource>();
        camera.Transform.Position = firstPose.Position + new Vector3(6f, 5f, 14f);
        camera.Transform.Rotation = firstPose.Rotation;
        return camera;
    }

    /// <summary>Tagged close-up shots around the first train; the shot camera is kept idle and lends its horn to the screen.</summary>
    private static TrainSelectionCam CloseUpShots(Scene scene, Transform train)
    {
        // In the model's own units (the train object is drawn at the showroom scale); the lead car's centre is at z 13.6.
        (string Tag, Vector3 Local)[] points =
        {
            (SceneTags.Target, new(2.5f, 1.2f, 20f)), (SceneTags.Body, new(0f, 1f, 14.5f)),
            (SceneTags.Cam2, new(-2.5f, 0.8f, 18f)), (SceneTags.LookAt2, new(0f, 1f, 15f)),
            (SceneTags.Cam3, new(1.7f, 2.5f, 10f)), (SceneTags.LookAt3, new(0f, 0.8f, 6f)),
            (SceneTags.Cam4, new(0f, 1.4f, 22f)), (SceneTags.LookAt4, new(0f, 1f, 16f)),
            (SceneTags.Cam5, new(-2f, 0.6f, 4f)), (SceneTags.LookAt5, new(0f, 1f, 9f)),
        };
        foreach (var (tag, local) in points)
        {
            scene.Create("Shot" + tag, tag, train).Transform.LocalPosition = local;
        }
        var cam = scene.Create("ShowroomShots").AddComponent<TrainSelectionCam>();
        cam.clip = MenuClips.Horn();
        cam.Enabled = false;
        return cam;
    }

    private static void Yard(Scene scene)
    {
        MenuBackdrop.Ground(scene, "Ground", new Vector3(20f, 0f, 0f), 400f, new Rgba(112, 116, 110));
        for (var i = 0; i < TrainTable.Count; i++)
        {
            MenuBackdrop.Track(scene, "BayTrack" + i, BayX(i) + new Vector3(0f, 0f, ShedBackZ), 40f - ShedBackZ);
        }
        MenuBackdrop.Place(scene, "Shed", ShedMesh(), null, BayX(2));
        MenuBackdrop.Trees(scene, "Trees", new Vector3(20f, 0f, -40f), 85f, 170f, 90, 11);
    }

    private static MeshData ShedMesh()
    {
        var mesh = new MeshData("Shed");
        var brick = new Rgba(150, 78, 60);
        var depth = ShedFrontZ - ShedBackZ;
        var middle = (ShedFrontZ + ShedBackZ) / 2f;
        Primitives.AddBox(mesh, Matrix4x4.CreateScale(52f, 11f, 1f) * Matrix4x4.CreateTranslation(0f, 5.5f, ShedBackZ), brick);
        Primitives.AddBox(mesh, Matrix4x4.CreateScale(54f, 0.8f, depth + 0.5f) * Matrix4x4.CreateTranslation(0f, 11.2f, middle), new Rgba(70, 76, 86));
        for (var i = 0; i <= 5; i++)
        {
            var x = -25f + i * BaySpacing;
            Primitives.AddBox(mesh, Matrix4x4.CreateScale(1.2f, 11f, 1.2f) * Matrix4x4.CreateTranslation(x, 5.5f, ShedFrontZ), brick);
            Primitives.AddBox(mesh, Matrix4x4.CreateScale(0.6f, 11f, depth) * Matrix4x4.CreateTranslation(x, 5.5f, middle), brick.Shade(0.8f));
        }
        Primitives.AddBox(mesh, Matrix4x4.CreateScale(52f, 2.2f, 1.2f) * Matrix4x4.CreateTranslation(0f, 9.9f, ShedFrontZ), brick.Shade(1.1f));
        return mesh;
    }
}
