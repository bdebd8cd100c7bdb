using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.State;

namespace Ferrovane.Tools.Replay;

/// <summary>
/// Watching a replay: play and pause, a speed from a quarter to eight times, and seeking, which plays the
/// run again from its start up to the frame asked for (as fast as the logic steps, nothing drawn).
/// </summary>
public sealed class ReplayPlayer
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f, 8f];

    /// <summary>At most this many steps per drawn frame: 8x at 60 drawn frames a second with room to catch up.</summary>
    private const int MaxStepsPerCall = 64;

    private readonly ReplayFile replay;
    private readonly MissionInfo mission;
    private readonly SceneRegistry registry;
    private readonly GameServices live;
    private double owed;
    private int speedIndex = 2;

    public ReplayPlayer(ReplayFile replay, MissionInfo mission, SceneRegistry registry, GameServices live)
    {
        this.replay = replay;
        this.mission = mission;
        this.registry = registry;
        this.live = live;
        Driver = Start();
        Driver.Step();
    }

    public ReplayDriver Driver { get; private set; }

    public GameHost Host => Driver.Host;

    public ReplayFile Replay => replay;

    public bool Paused { get; set; }

    public float Speed => Speeds[speedIndex];

    public int Frame => Driver.Frame;

    public int Length => replay.Length;

    public double Seconds => (double)Frame / replay.Fps;

    /// <summary>Raised after a seek built a new host (the window draws the new scene).</summary>
    public event Action? HostChanged;

    public void TogglePause() => Paused = !Paused;

    public void Faster() => speedIndex = Math.Min(speedIndex + 1, Speeds.Length - 1);

    public void Slower() => speedIndex = Math.Max(speedIndex - 1, 0);

    /// <summary>Real seconds passed: the steps due at this speed, unless paused or at the end.</summary>
    public int Advance(double seconds)
    {
        if (Paused || Driver.Done)
        {
            owed = 0;
            return 0;
        }
        owed += seconds * Speed * replay.Fps;
        var steps = Math.Min((int)owed, MaxStepsPerCall);
        owed = Math.Min(owed - steps, MaxStepsPerCall);
        for (var i = 0; i < steps && !Driver.Done; i++)
        {
            Driver.Step();
        }
        return steps;
    }

    /// <summary>Plays the run again from its start to the frame (1 to its length).</summary>
    public void SeekTo(int frame)
    {
        var target = Math.Clamp(frame, 1, replay.Length);
        if (target < Driver.Frame)
        {
            Driver = Start();
            HostChanged?.Invoke();
        }
        Driver.RunTo(target);
        owed = 0;
    }

    public void SeekBy(double seconds) => SeekTo(Frame + (int)Math.Round(seconds * replay.Fps));

    private ReplayDriver Start() => ReplayDriver.Start(replay, mission, registry, live);
}
