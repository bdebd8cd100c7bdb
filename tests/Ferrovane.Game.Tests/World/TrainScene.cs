using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

/// <summary>A train rig on a long straight line, with a speed slider of range 0..20.</summary>
internal sealed class TrainScene
{
    public GameHost Host = null!;
    public TestServices Services = new();
    public Spline Line = null!;
    public Slider Slider = null!;
    public TrainRigResult Rig = null!;

    public TrainManager Train => Rig.Train;

    public static TrainScene Build(Func<Slider, TrainRigOptions>? options = null, float sliderValue = 0f, float length = 2000f)
    {
        var t = new TrainScene();
        t.Host = TestHost.WithScene((scene, _) =>
        {
            t.Line = scene.Create("line").AddComponent<Spline>();
            for (var z = 0f; z <= length; z += length / 4f)
            {
                t.Line.AddControlPoint(new Vector3(0, 0, z));
            }
            t.Line.Refresh();
            t.Slider = UiKit.Slider(scene, scene.Create("hud").Transform, "speed", new RectF(0, 0, 40, 300), 0f, 20f, sliderValue, true);
            var o = options?.Invoke(t.Slider) ?? new TrainRigOptions { IsPlayer = true, IsActive = true, Position = 100f, SpeedSlider = t.Slider };
            t.Rig = TrainRig.Build(scene, null, t.Line, o);
        }, t.Services);
        return t;
    }

    /// <summary>The player's train at a given speed with the slider at the same value, after its first frame.</summary>
    public static TrainScene Cruising(float speed)
    {
        var t = Build();
        t.Host.Step();
        t.Train.Speed = speed;
        t.Slider.Value = speed;
        return t;
    }

    /// <summary>Steps until the train stands still; the frame count, or -1 if it still moves after the limit.</summary>
    public int FramesUntilStopped(int limit = 2000) => FramesUntil(() => Train.Speed == 0f, limit);

    /// <summary>Steps until the condition holds after a frame; the frame count, or -1 past the limit.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 2000)
    {
        for (var n = 1; n <= limit; n++)
        {
            Host.Step();
            if (condition())
            {
                return n;
            }
        }
        return -1;
    }

    public float[] BodyPositions => Rig.CarManagers.Select(c => c.Position).ToArray();
}
