using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Mission.Debrief;

namespace Ferrovane.Game.Replay;

/// <summary>
/// Where the record run's train was after each of its frames: every car's place and turn, and the distance
/// the lead car had covered (the debrief's measure). The ghost drives along it; the gap compares distances.
/// </summary>
public sealed class GhostTrack
{
    private readonly List<float> distances = new();
    private readonly List<(Vector3 Position, Quaternion Rotation)[]> cars = new();

    public GhostTrack(int fps) => Fps = fps;

    public int Fps { get; }

    /// <summary>Frames sampled (frame 1 is the first, the step that built the scene).</summary>
    public int Frames => cars.Count;

    /// <summary>Takes the state after the step just run.</summary>
    public void Sample(GameHost host)
    {
        var gm = host.Scene.FindComponents<GameplayManager>().FirstOrDefault();
        var followers = gm?.CarFollowers ?? [];
        var here = new (Vector3, Quaternion)[followers.Length];
        for (var i = 0; i < here.Length; i++)
        {
            here[i] = followers[i] is { } f ? (f.Transform.Position, f.Transform.Rotation) : (Vector3.Zero, Quaternion.Identity);
        }
        cars.Add(here);
        distances.Add(host.Scene.FindComponents<RunRecorder>().FirstOrDefault()?.Distance ?? 0f);
    }

    /// <summary>The cars after frame <paramref name="frame"/> (held at the last frame once the record run has ended).</summary>
    public IReadOnlyList<(Vector3 Position, Quaternion Rotation)> CarsAt(int frame) => cars[Math.Clamp(frame, 1, Frames) - 1];

    public float DistanceAt(int frame) => distances[Math.Clamp(frame, 1, Frames) - 1];

    /// <summary>
    /// Seconds the train is behind the ghost (negative: ahead): how much later than the record run it is at
    /// the distance it has covered by frame <paramref name="frame"/>. Where the record run stood still, the
    /// whole stay counts as being there; null before the train has moved or past the record run's end.
    /// </summary>
    public double? Gap(int frame, float distance)
    {
        if (distance <= 0f || Frames == 0 || distance > distances[^1])
        {
            return null;
        }
        var first = FirstFrom(distance);
        if (distances[first] > distance)
        {
            return (double)(frame - (first + 1)) / Fps;
        }
        var last = first;
        while (last + 1 < distances.Count && distances[last + 1] <= distance)
        {
            last++;
        }
        return (double)(frame - Math.Clamp(frame, first + 1, last + 1)) / Fps;
    }

    /// <summary>The first sample at or past the distance (the distances never fall).</summary>
    private int FirstFrom(float distance)
    {
        var lo = 0;
        var hi = distances.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (distances[mid] < distance)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }
}
