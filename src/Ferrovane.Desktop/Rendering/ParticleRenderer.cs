/*
 * Draws each effect from particles recomputed per call, so the only state kept between frames is
 * one white dot texture and the limit it was made for. Prepare has to make that texture before
 * Draw shows anything, rain included, since Draw returns at once without a valid one. For each
 * index, Draw takes the particle from ParticleMotion.At in game space, mirrors it with
 * RenderSpace.Point and colours it through Tint.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>Draws particle effects as camera-facing soft dots (rain as short streaks) in one batch per effect.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int DotSize = 64;

    private readonly IDebugLog log;
    private Texture2D dot;
    private int loadedLimit = -1;

    public ParticleRenderer(IDebugLog log)
    {
        this.log = log;
        // First called when an effect first comes into view, in play: bound now, so that frame allocates nothing.
        NativeBinding.Bind(
            ((Action<Camera3D, Texture2D, Vector3, float, Color>)Raylib.DrawBillboard).Method,
            ((Action<Vector3, Vector3, Color>)Raylib.DrawLine3D).Method,
            ((Action<BlendMode>)Raylib.BeginBlendMode).Method,
            ((Action)Raylib.EndBlendMode).Method);
    }

    /// <summary>Makes the soft-dot texture for the texture limit (full, half or quarter size); only when the limit changes.</summary>
    public void Prepare(int textureLimit)
    {
        // The limit is recorded even when loading fails, so a failure is logged once per limit
        // change and not on every call.
        if (textureLimit == loadedLimit)
        {
            return;
        }
        UnloadDot();
        // With DotSize 64, limits 0, 1 and 2 give 64, 32 and 16 pixels.
        var size = QualityProfile.LimitSize(DotSize, textureLimit);
        var image = Raylib.GenImageGradientRadial(size, size, 0f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(dot))
        {
            log.LogError("particle texture could not be made; particles are skipped");
        }
        else
        {
            Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
        }
        loadedLimit = textureLimit;
    }

    public void Draw(ParticleEffect effect, Camera3D camera, Vector3 gameCamera, double time, float share)
    {
        if (!Raylib.IsTextureValid(dot))
        {
            return;
        }
        // The cast rounds down: 10 particles at a share of 0.25 give 2. A particle's motion
        // depends on its index and not on the count, so a lower share drops the highest indices
        // and leaves the others where they were.
        var count = (int)(Math.Max(0, effect.Count) * share);
        var seed = ParticleMotion.Seed(effect.GameObject.Name);
        var origin = effect.Transform.Position;
        var fire = effect.Kind == ParticleKind.Fire;
        if (fire)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
        }
        for (var i = 0; i < count; i++)
        {
            var p = ParticleMotion.At(effect.Kind, i, seed, time, origin, gameCamera, effect.Radius);
            // Fire and smoke have zero alpha at birth and fade out by the end of their life, so
            // those draws are spared.
            if (p.Alpha <= 0.01f)
            {
                continue;
            }
            var pos = RenderSpace.Point(p.Position);
            var color = Tint(effect, p);
            if (effect.Kind == ParticleKind.Rain)
            {
                // For rain, Size is the streak's length, about 0.35 to 0.65.
                Raylib.DrawLine3D(pos, pos + new Vector3(0.03f, p.Size, 0f), color);
            }
            else
            {
                Raylib.DrawBillboard(camera, dot, pos, p.Size, color);
            }
        }
        if (fire)
        {
            Raylib.EndBlendMode();
        }
    }

    private static Color Tint(ParticleEffect effect, ParticleMotion.Particle p)
    {
        var c = effect.Color;
        var a = (byte)Math.Clamp(c.A * p.Alpha, 0f, 255f);
        if (effect.Kind != ParticleKind.Fire)
        {
            return new Color(c.R, c.G, c.B, a);
        }
        // Flame colours from yellow at birth to deep red, shaded by the effect's colour.
        var heat = p.Heat;
        var r = 255f;
        // Heat falls from 1 to 0 with age: green goes from 250 through 122.5 at half heat to 80,
        // and blue from 30 to 0.
        var g = 80f + 170f * heat * heat;
        var b = 30f * heat;
        return new Color((byte)(r * c.R / 255f), (byte)(g * c.G / 255f), (byte)(b * c.B / 255f), a);
    }

    private void UnloadDot()
    {
        if (dot.Id != 0)
        {
            Raylib.UnloadTexture(dot);
            // Clearing the handle makes a second unload do nothing.
            dot = default;
        }
    }

    public void Dispose() => UnloadDot();
}
