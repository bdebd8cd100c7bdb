/*
 * Builds a small driving level in code and loads it in a test host, so that mission rules can be
 * checked at known distances. Create registers Build under the plan's scene index, loads that
 * index and returns the host, the mission and the services. Build lays out tracks, controller,
 * train, route, HUD, cameras and zones in turn. It keeps the results in one TestMission, which
 * TestTrain, TestRoute and TestTrackHandler both read and fill, so the order of the steps matters.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>
/// A purpose-built driving scene: a straight main track along +Z with a branch veering off at the junction,
/// the player's train of five cars, the zones of the plan, the other trains and the real mission HUD.
/// </summary>
public static class TestMissionScene
{
    public static (GameHost Host, TestMission Mission, TestServices Services) Create(TestMissionPlan? plan = null, TestServices? services = null)
    {
        plan ??= new TestMissionPlan();
        services ??= new TestServices();
        var mission = new TestMission();
        var registry = Registry(plan, mission);
        // The builder points the mission's parts at what it builds last; a restart building the next scene
        // ahead would point them away from the scene that runs, so this host builds at the load.
        var host = TestHost.Create(registry, services);
        host.PreparesAhead = false;
        host.LoadScene(plan.SceneIndex);
        return (host, mission, services);
    }

    /// <summary>A registry with the test scene at the plan's index and empty scenes at 0, 1 and 3 (for leaving the mission).</summary>
    public static SceneRegistry Registry(TestMissionPlan plan, TestMission mission)
    {
        var registry = new SceneRegistry();
        foreach (var i in new[] { SceneIndex.Loading, SceneIndex.MainMenu, SceneIndex.LevelSelection })
        {
            registry.Register(i, new DelegateSceneBuilder((s, _) => s.Create("Empty")));
        }
        // The closure keeps the same mission, so loading this scene again refills it; parts read
        // from it before a reload belong to the earlier scene.
        registry.Register(plan.SceneIndex, new DelegateSceneBuilder((scene, _) => Build(scene, plan, mission)));
        return registry;
    }

    /// <summary>
    /// Order is a precondition: the train needs m.Track and m.Gm, the HUD takes m.Train, the
    /// junction takes a slider from m.Hud, and the track handler needs m.Body and m.Hud. A step
    /// moved ahead of its source gets a null.
    /// </summary>
    public static void Build(Scene scene, TestMissionPlan plan, TestMission m)
    {
        if (plan.WithAds)
        {
            AdsManagerBuilder.EnsureCreated(scene);
        }
        m.Track = Track(scene, plan);
        m.Branch = Branch(scene, m.Track, plan);
        var gmObject = scene.Create("GameplayManager");
        var gm = gmObject.AddComponent<GameplayManager>();
        gm.timer = plan.Timer;
        m.Gm = gm;
        TestTrain.Build(scene, plan, m);
        var route = plan.WithRoute ? TestRoute.Build(scene, plan, m) : null;
        m.Hud = MissionHud.Build(scene, gm, m.Train, new MissionHudOptions
        {
            StartHealth = plan.StartHealth,
            StartFuel = plan.StartFuel,
            Route = plan.WithRouteStrip ? route : null,
            Settings = scene.Host?.Services.Settings,
        });
        if (plan.WithTutorial)
        {
            var h = m.Hud;
            TutorialOverlay.Build(scene, h.Canvas.Transform, new TutorialOverlayControls(h.EngineOn, h.EngineOff, h.CameraButton, h.Brake, h.HornButton, h.SpeedSlider, h.TurnSlider));
        }
        // Control points lie 20 apart, so a junction at 400 is found, while one at 410 matches
        // nothing and First throws, already in Branch, which runs the same search.
        var junction = m.Track.ControlPoints.First(cp => MathF.Abs(cp.Distance - plan.JunctionAt) < 0.5f);
        junction.GameObject.AddComponent<MDJunctionControl>().TurnSlider = m.Hud.TurnSlider;
        Sounds(scene, gm);
        Cameras(scene, gm, m);
        TestTrackHandler.Build(scene, m);
        // Zones that share a tag each get their own object and collider, but m.Zones keeps just
        // the last one built.
        foreach (var zone in plan.Zones)
        {
            m.Zones[zone.Tag] = Zone(scene, zone, m);
        }
    }

    private static Spline Track(Scene scene, TestMissionPlan plan)
    {
        var track = scene.Create("Track").AddComponent<Spline>();
        // A length of 1100 gives 56 points, from 0 to 1100. The extra 0.01 keeps the end point
        // when the length falls a hair short of a multiple of 20.
        for (var z = 0f; z <= plan.TrackLength + 0.01f; z += 20f)
        {
            track.AddControlPoint(new Vector3(0, 0, z));
        }
        track.Refresh();
        return track;
    }

    /// <summary>The branch leaves the junction point heading off to the right (+X).</summary>
    private static Spline Branch(Scene scene, Spline track, TestMissionPlan plan)
    {
        var branch = scene.Create("Branch").AddComponent<Spline>();
        var origin = new Vector3(0, 0, plan.JunctionAt);
        // Offsets from the junction: the first is zero, so both splines share that point, and the
        // sideways step grows from 2 to 18. With the junction at 400 the last point is x 78, z
        // 540.
        foreach (var (x, z) in new[] { (0f, 0f), (2f, 20f), (8f, 40f), (18f, 60f), (30f, 80f), (44f, 100f), (60f, 120f), (78f, 140f) })
        {
            branch.AddControlPoint(origin + new Vector3(x, 0, z));
        }
        branch.Refresh();
        var junction = track.ControlPoints.First(cp => MathF.Abs(cp.Distance - plan.JunctionAt) < 0.5f);
        SplineConnection.Connect(junction, branch.ControlPoints[0]);
        return branch;
    }

    private static void Sounds(Scene scene, GameplayManager gm)
    {
        var root = scene.Create("MissionSounds");
        gm.StationSound = Sound(scene, root, "station", 6f, true);
        gm.TrainSound = Sound(scene, root, "engine", 2f, true);
        gm.BrakeSound = Sound(scene, root, "brake", 1f, false);
    }

    private static AudioSource Sound(Scene scene, GameObject root, string clip, float length, bool loop)
    {
        var s = scene.Create(clip + "Sound", "Untagged", root.Transform).AddComponent<AudioSource>();
        s.Clip = new AudioClip(clip, length);
        s.Loop = loop;
        return s;
    }

    private static void Cameras(Scene scene, GameplayManager gm, TestMission m)
    {
        gm.MainCam = scene.Create("MainCam", "MainCamera");
        gm.MainCam.AddComponent<Camera>();
        gm.StartCam = scene.Create("StartCam");
        gm.StartCam.AddComponent<Camera>().Depth = 1;
        m.Fire = scene.Create("Fire", "Fire");
        m.Fire.AddComponent<ParticleEffect>().Kind = ParticleKind.Fire;
    }

    private static GameObject Zone(Scene scene, TestZone zone, TestMission m)
    {
        var go = scene.Create("Zone" + zone.Tag, zone.Tag);
        // Equal or reversed ends still give a box 0.1 long; 100 to 140 gives one 40 long, centred
        // on 120.
        var length = MathF.Max(0.1f, zone.End - zone.Start);
        if (zone.OnBranch)
        {
            // Branch distances count from the junction, so 60 to 64 is centred 62 along it. The
            // box's length lies on local Z and must be turned to the tangent; the main track
            // already runs along +Z.
            var mid = (zone.Start + zone.End) / 2f;
            go.Transform.Position = m.Branch.PositionAt(mid);
            go.Transform.Rotation = MathUtil.LookRotation(m.Branch.TangentAt(mid), Axes.Up);
        }
        else
        {
            go.Transform.Position = TestMission.At((zone.Start + zone.End) / 2f);
        }
        go.AddComponent(new BoxCollider { Size = new Vector3(6, 6, length) });
        return go;
    }
}
