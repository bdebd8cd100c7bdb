using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>
/// The tunnels of the mission being played, for the driving camera: a point is held inside a bore's
/// clearance between the portals, and inside a clearance that widens slowly on the approaches, so the
/// camera never enters the hill and still sees the train through the opening.
/// </summary>
public sealed class TunnelClearance : Component
{
    public const string ObjectName = "TunnelClearance";

    public List<TunnelBore> Bores { get; } = new();

    /// <summary>The nearest point to p that every bore around it allows.</summary>
    public Vector3 Clamp(Vector3 p)
    {
        foreach (var bore in Bores)
        {
            if (!bore.Locate(p, out var s, out var x, out var y))
            {
                continue;
            }
            var flare = bore.Outside(s) * BoreProfile.Flare;
            var held = BoreProfile.Clamp(x, y, flare);
            if (held.X != x || held.Y != y)
            {
                p = bore.At(s, held.X, held.Y);
            }
        }
        return p;
    }

    /// <summary>The scene's clearance object, made on first use by the builder that lays out a tunnel.</summary>
    public static TunnelClearance Of(Scene scene) =>
        scene.FindAny(ObjectName)?.GetComponent<TunnelClearance>()
        ?? scene.Create(ObjectName).AddComponent<TunnelClearance>();
}
