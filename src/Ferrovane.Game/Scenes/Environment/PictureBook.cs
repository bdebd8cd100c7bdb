using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The pictures of a scene's scenery that stands as camera-facing quads far away: for each kind of thing
/// (a fir, a rock of a colour...) a few models in the range of colours its random draws give, made at one
/// unit in size. The window draws each model once into a sheet of pictures.
/// </summary>
internal sealed class PictureBook
{
    /// <summary>Models a kind is drawn in: its colour draw at 0, 0.5 and 1.</summary>
    private static readonly float[] Draws = [0f, 0.5f, 1f];

    private readonly Dictionary<string, (int First, Rgba[] Keys)> kinds = new();

    public List<MeshData> Models { get; } = new();

    /// <summary>Half the width (and half the height) of each model's picture, as <see cref="PictureFrame"/> frames it.</summary>
    public List<float> Reach { get; } = new();

    /// <summary>
    /// The picture nearest to a thing just built: of its kind, the model whose last vertex's colour (a
    /// colour the random draws set) is nearest to the thing's.
    /// </summary>
    public int PictureOf(Prop prop, Rgba key)
    {
        if (!kinds.TryGetValue(prop.Key, out var kind))
        {
            kind = Draw(prop);
            kinds.Add(prop.Key, kind);
        }
        var best = 0;
        for (var i = 1; i < kind.Keys.Length; i++)
        {
            if (Distance(kind.Keys[i], key) < Distance(kind.Keys[best], key))
            {
                best = i;
            }
        }
        return kind.First + best;
    }

    private (int First, Rgba[] Keys) Draw(Prop prop)
    {
        var first = Models.Count;
        var keys = new Rgba[Draws.Length];
        for (var i = 0; i < Draws.Length; i++)
        {
            var model = new MeshData($"picture.{prop.Key}.{i}");
            prop.Build(model, Vector3.Zero, 1f, new SteadyRandom(Draws[i]));
            keys[i] = model.Colors[^1];
            Models.Add(model);
            Reach.Add(PictureFrame.Reach(model));
        }
        return (first, keys);
    }

    private static int Distance(Rgba a, Rgba b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>A random source that always draws the same value, so a model shows one end of a kind's range.</summary>
    private sealed class SteadyRandom(float value) : Random
    {
        public override double NextDouble() => value;

        protected override double Sample() => value;

        public override int Next(int maxValue) => (int)(value * (maxValue - 1));
    }
}
