using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// The views a watcher can switch between: the cameras as the player had them, and free views around the
/// train. A free view only moves the eye the scene is drawn from; the run's own cameras, which are part of
/// the logic, are left as the recording drives them.
/// </summary>
public sealed class WatchCameras
{
    public static readonly string[] Names = ["As driven", "Chase", "Beside", "Above", "Trackside"];

    private Vector3? trackside;

    public int Index { get; private set; }

    public string Name => Names[Index];

    public void Next()
    {
        Index = (Index + 1) % Names.Length;
        trackside = null;
    }

    /// <summary>The eye for this frame, or null to draw through the scene's own camera.</summary>
    public ViewPoint? View(GameHost host)
    {
        if (Index == 0 || host.Scene.FindComponents<GameplayManager>().FirstOrDefault() is not { } gm || Ends(gm) is not var (head, tail))
        {
            return null;
        }
        var ahead = Vector3.Normalize(head - tail == Vector3.Zero ? Vector3.UnitZ : head - tail);
        var side = Vector3.Normalize(Vector3.Cross(Axes.Up, ahead));
        var middle = (head + tail) / 2f;
        var (eye, target) = Index switch
        {
            1 => (head - ahead * 28f + Axes.Up * 9f, head + ahead * 10f),
            2 => (middle + side * 26f + Axes.Up * 4f, middle),
            3 => (middle + Axes.Up * 70f - ahead * 20f, middle + ahead * 5f),
            _ => (Trackside(head, ahead, side), head),
        };
        return new ViewPoint(eye, Vector3.Normalize(target - eye), Axes.Up, 55f, 0.3f, 1500f);
    }

    /// <summary>A fixed point beside the line ahead of the train, moved on once the train is well past it.</summary>
    private Vector3 Trackside(Vector3 head, Vector3 ahead, Vector3 side)
    {
        if (trackside is not { } spot || Vector3.Dot(head - spot, ahead) > 60f)
        {
            spot = head + ahead * 120f + side * 14f + Axes.Up * 3f;
            trackside = spot;
        }
        return spot;
    }

    /// <summary>The lead car and the car at the other end of the train.</summary>
    private static (Vector3 Head, Vector3 Tail)? Ends(GameplayManager gm)
    {
        var lead = LeadCar.Of(gm);
        var cars = gm.CarFollowers.Where(f => f?.Spline != null).ToArray();
        if (lead == null || cars.Length == 0)
        {
            return null;
        }
        var tail = cars[0] == lead ? cars[^1] : cars[0];
        return (lead.Transform.Position, tail!.Transform.Position);
    }
}
