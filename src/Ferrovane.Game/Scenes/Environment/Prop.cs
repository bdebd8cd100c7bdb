using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>A kind of thing that looks alike from every side, so that far away a picture of it can stand in for it.</summary>
internal sealed record Prop(string Key, Action<MeshData, Vector3, float, Random> Build)
{
    public static readonly Prop SnowyFir = new("snowy-fir", (m, p, s, r) => NatureProps.Fir(m, p, s, true, r));
    public static readonly Prop Fir = new("fir", (m, p, s, r) => NatureProps.Fir(m, p, s, false, r));
    public static readonly Prop Broadleaf = new("broadleaf", NatureProps.Broadleaf);
    public static readonly Prop Cactus = new("cactus", NatureProps.Cactus);

    public static Prop Rock(Rgba colour) => new($"rock-{colour}", (m, p, s, r) => NatureProps.Rock(m, p, s, colour, r));

    public static Prop Shrub(Rgba colour) => new($"shrub-{colour}", (m, p, s, _) => NatureProps.Shrub(m, p, s, colour));
}
