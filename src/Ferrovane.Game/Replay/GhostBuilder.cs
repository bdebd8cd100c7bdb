/*
 * Builds the ghost as one root object with a child per car, each holding a tinted body, then hands
 * the track and the cars to a GhostTrain component. From there GhostTrain moves the cars every
 * LateUpdate, so nothing here places them along the line. The gap label is made only when the
 * scene already has a GameplayManager with a canvas.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Replay;

/// <summary>Puts the ghost into a mission's scene: one see-through body a car, no collider, and the gap under the gauges.</summary>
public static class GhostBuilder
{
    public const string ObjectName = "Ghost";
    public const string GapName = "GhostGap";
    public static readonly Rgba Colour = new(150, 220, 255, 110);
    public static readonly RectF GapRect = new(20, 160, 160, 34);

    public static GhostTrain Add(Scene scene, GhostTrack track)
    {
        var root = scene.Create(ObjectName);
        var body = Primitives.Box(new Vector3(TrainModels.BodyWidth + 0.1f, 1.2f, TrainModels.HalfLength * 2f), Colour, "ghost car");
        // An empty track must not reach CarsAt, whose clamp to the range 1 to 0 would throw; it
        // gives a ghost with no cars.
        var count = track.Frames == 0 ? 0 : track.CarsAt(1).Count;
        var cars = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            cars[i] = scene.Create($"GhostCar{i}", "Untagged", root.Transform);
            var shell = scene.Create("Body", "Untagged", cars[i].Transform);
            shell.Transform.LocalPosition = new Vector3(0f, TrainModels.Floor + 0.6f, 0f);
            var r = shell.AddComponent<MeshRenderer>();
            r.Mesh = body;
            r.Tint = Colour;
        }
        var ghost = root.AddComponent<GhostTrain>();
        ghost.Track = track;
        ghost.Cars = cars;
        // Without a canvas Gap stays null, and GhostTrain then skips the gap text.
        if (scene.FindComponents<GameplayManager>().FirstOrDefault()?.Canvas is { } hud)
        {
            var gap = UiKit.Text(scene, hud.Transform, GapName, GapRect, "", 26f, TextAlign.Left, Colour with { A = 255 }, bold: true);
            gap.BlocksPointer = false;
            ghost.Gap = gap;
        }
        return ghost;
    }
}
