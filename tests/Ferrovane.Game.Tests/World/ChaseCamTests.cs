/*
 * Checks the chase camera in small scenes: which anchor each press of the camera button leads to,
 * when the cabin is shown, how one frame of smoothing is computed and how the horn sounds overlap.
 * The view tests share Build, which returns a Rig whose scene has not been stepped yet, and Press,
 * which clicks the button and lets time pass. The camera glides rather than jumps in them, so they
 * step hundreds of frames before comparing positions. The static GameplayManager.start decides
 * whether the view index may wrap to 0, so its order relative to the presses matters. The
 * smoothing and horn tests build their own minimal scenes.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class ChaseCamTests
{
    /// <summary>
    /// Camera positions of views 0, 1 and 2 in that order. They lie units apart, so a tolerance of
    /// 0.01 cannot mistake one view for another.
    /// </summary>
    private static readonly Vector3 Cam2 = new(0, 3, -2);
    private static readonly Vector3 Target = new(0, 6, -15);
    private static readonly Vector3 Cam3 = new(8, 4, 0);

    /// <summary>
    /// Cameras and CamButton are filled in by the scene callback in Build; the two properties read
    /// the live scene, so they give the state after the latest step.
    /// </summary>
    private sealed class Rig
    {
        public GameHost Host = null!;
        public TestServices Services = null!;
        public CameraRigObjects Cameras = null!;
        public Button CamButton = null!;

        public Vector3 CameraPosition => Cameras.MainCam.Transform.Position;
        public bool CabinShown => Cameras.CabinView.ActiveSelf;
    }

    /// <summary>A train with the five anchors, the real camera rig, and a camera button bound to the chase camera.</summary>
    private static Rig Build()
    {
        LaunchState.Reset();
        var rig = new Rig { Services = new TestServices() };
        rig.Host = TestHost.WithScene((scene, _) =>
        {
            var train = scene.Create("Train", "Player");
            Anchor(scene, train, "Cam2", Cam2);
            Anchor(scene, train, "LookAt2", new Vector3(0, 3, 5));
            Anchor(scene, train, "Target", Target);
            Anchor(scene, train, "Body", new Vector3(0, 2, 0));
            Anchor(scene, train, "Cam3", Cam3);
            // The rig has to exist before the button below, because the button's handler is bound
            // to this very ChaseCam instance.
            rig.Cameras = CameraRig.Build(scene, ParticleKind.Snow, new Vector3(0, 10, -30), Vector3.Zero, new Vector3(50, 5, 50), Vector3.Zero);
            var canvas = UiKit.Canvas(scene, "Hud");
            rig.CamButton = UiKit.Button(scene, canvas.Transform, "Cambtn", new RectF(10, 10, 80, 60), "CAM", rig.Cameras.Chase.CamChangeMethod);
        }, rig.Services);
        return rig;
    }

    /// <summary>
    /// Name and tag are the same string. The position is set in world space after parenting, which
    /// equals the local offset here because the train stands at the origin.
    /// </summary>
    private static void Anchor(Scene scene, GameObject train, string tag, Vector3 position) =>
        scene.Create(tag, tag, train.Transform).Transform.Position = position;

    /// <summary>
    /// Half a second passes after each click, the last one included, so four presses advance the
    /// scene by 120 frames. That does not promise a settled camera; callers step further before
    /// they compare positions.
    /// </summary>
    private static void Press(Rig rig, int times)
    {
        for (var i = 0; i < times; i++)
        {
            rig.Host.Ui.Click(rig.CamButton);
            rig.Host.Step(30);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void The_mission_starts_at_Cam2_without_the_cabin_and_three_presses_with_the_engine_running_bring_it_back_with_the_cabin()
    {
        var rig = Build();
        rig.Host.Step(300);
        AssertNear(Cam2, rig.CameraPosition);
        // View 0 alone does not show the cabin: the stored CabinView is still 0 here, and the
        // first press sets it to 1.
        Assert.False(rig.CabinShown);
        Assert.Equal(0, rig.Services.Prefs.GetInt("CabinView"));

        GameplayManager.start = true;
        Press(rig, 1);
        Assert.Equal(1, rig.Cameras.Chase.Index);
        Assert.Equal(1, rig.Services.Prefs.GetInt("CabinView"));
        rig.Host.Step(300);
        AssertNear(Target, rig.CameraPosition);
        // The preference is now 1, yet the cabin stays hidden in views 1 and 2; it appears only on
        // the return to view 0.
        Assert.False(rig.CabinShown);
        Press(rig, 1);
        rig.Host.Step(300);
        AssertNear(Cam3, rig.CameraPosition);
        Assert.False(rig.CabinShown);

        Press(rig, 1);
        // With the engine running the index goes 1, 2 and then back to 0 instead of staying at 3.
        Assert.Equal(0, rig.Cameras.Chase.Index);
        rig.Host.Step(300);
        AssertNear(Cam2, rig.CameraPosition);
        Assert.True(rig.CabinShown);
    }

    [Fact]
    public void Four_presses_before_the_engine_starts_leave_Index_4_at_the_view_2_anchors_until_the_engine_runs()
    {
        var rig = Build();
        rig.Host.Step(10);
        Press(rig, 4);
        rig.Host.Step(300);
        // Without a running engine nothing wraps the index, so it counts on to 4 while the camera
        // keeps the position and look-at anchor of view 2.
        Assert.Equal(4, rig.Cameras.Chase.Index);
        AssertNear(Cam3, rig.CameraPosition);
        Assert.Equal("Body", rig.Cameras.Chase.LookAt!.GameObject.Tag);
        Assert.False(rig.CabinShown);

        GameplayManager.start = true;
        rig.Host.Step(1);
        // One frame with the engine running is enough to reset the index; the camera itself still
        // needs time to glide back.
        Assert.Equal(0, rig.Cameras.Chase.Index);
        rig.Host.Step(300);
        AssertNear(Cam2, rig.CameraPosition);
        Assert.True(rig.CabinShown);
    }

    [Fact]
    public void The_anchors_follow_the_train_that_is_shown()
    {
        var rig = Build();
        rig.Host.Step(300);
        // A second model set takes over: its anchors are found once the first set's are hidden.
        var other = rig.Host.Scene.Create("Train2");
        other.Transform.Position = new Vector3(100, 0, 0);
        // Only the tag matches the first set. The different name lets the FindAny below pick out
        // the first train's anchor and hide that one.
        var cam2 = rig.Host.Scene.Create("Cam2b", "Cam2", other.Transform);
        cam2.Transform.LocalPosition = Cam2;
        rig.Host.Scene.FindAny("Cam2")!.SetActive(false);
        // The camera has 100 units to cover, hence twice the usual settling time.
        rig.Host.Step(600);
        AssertNear(new Vector3(100, 0, 0) + Cam2, rig.CameraPosition);
    }

    /// <summary>
    /// Each row holds start position, start velocity, expected position and expected velocity, for
    /// an anchor at (10, 0, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> SmoothingSteps => new()
    {
        // ChaseTime 0.5, dt 1/60: w = 4, x = 0.0666667, k = 1 / (1 + x + 0.48x^2 + 0.235x^3) = 1 / 1.0688696 = 0.9355678.
        // From rest at 0 towards 10: d = -10, t = (0 + 4 * -10) / 60 = -0.6666667,
        // v = (0 - 4 * -0.6666667) * k = 2.4948474, position = 10 + (-10 - 0.6666667) * k = 0.0206102.
        { Vector3.Zero, Vector3.Zero, new Vector3(0.0206102f, 0, 0), new Vector3(2.4948474f, 0, 0) },
        // From 9.99 at 50 units/s: t = (50 + 4 * -0.01) / 60 = 0.8326667, position = 10 + 0.8226667 * k = 10.7696604,
        // which passes the target: the camera stops on it.
        { new Vector3(9.99f, 0, 0), new Vector3(50, 0, 0), new Vector3(10, 0, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(SmoothingSteps))]
    public void One_frame_of_the_glide_matches_the_hand_computed_step(Vector3 start, Vector3 velocity, Vector3 expectedPosition, Vector3 expectedVelocity)
    {
        LaunchState.Reset();
        ChaseCam chase = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            scene.Create("Cam2", "Cam2").Transform.Position = new Vector3(10, 0, 0);
            scene.Create("LookAt2", "LookAt2").Transform.Position = new Vector3(10, 0, 10);
            var cam = scene.Create("MainCam", "MainCamera");
            cam.Transform.Position = start;
            chase = cam.AddComponent<ChaseCam>();
            chase.CabinView = scene.Create("Cabin", "Untagged", cam.Transform);
            // Position and velocity are set while the scene is built, so the single step below
            // starts from exactly these values.
            chase.mVelocity = velocity;
        });
        host.Step(1);
        // The default tolerance of 0.01 would be about half of the 0.0206 step in the first row,
        // so a tighter one is needed.
        AssertNear(expectedPosition, chase.Transform.Position, 1e-4f);
        AssertNear(expectedVelocity, chase.mVelocity, 1e-3f);
    }

    [Fact]
    public void The_horn_plays_once_per_press_through_the_main_camera_and_overlapping_presses_overlap()
    {
        LaunchState.Reset();
        AudioSource mainSource = null!;
        Button horn = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            // The audio source sits on the object tagged MainCamera and not on the one with the
            // ChaseCam, so the test shows that PlayHorn reaches it through the camera.
            var main = scene.Create("Main Camera", "MainCamera");
            mainSource = main.AddComponent<AudioSource>();
            var driving = scene.Create("Driving");
            var chase = driving.AddComponent<ChaseCam>();
            // 1.5 s is 90 frames. The first horn is 31 frames old at the first check and 101 at
            // the second, when it has ended; the second horn is then 71 frames old and still
            // sounds, and 60 frames later it is over too.
            chase.clip = new AudioClip("horn", 1.5f);
            chase.CabinView = scene.Create("Cabin", "Untagged", driving.Transform);
            var canvas = UiKit.Canvas(scene, "Hud");
            horn = UiKit.Button(scene, canvas.Transform, "Hornbtn", new RectF(0, 0, 50, 50), "", chase.PlayHorn);
        });
        host.Step(1);
        host.Ui.Click(horn);
        host.Step(30);
        host.Ui.Click(horn);
        host.Step(1);
        Assert.Equal(2, mainSource.OneShots.Count);
        Assert.All(mainSource.OneShots, s => Assert.Equal(("horn", 1f), (s.Clip.Name, s.Volume)));
        host.Step(70);
        Assert.Single(mainSource.OneShots);
        host.Step(60);
        Assert.Empty(mainSource.OneShots);
    }
}
