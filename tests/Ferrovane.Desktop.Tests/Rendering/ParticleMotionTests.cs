/*
 * Pins how weather and fire particles are placed, by calling ParticleMotion.At as a plain function
 * of kind, index, seed, time, origin and camera. Snow, rain and dust are checked against the
 * camera, fire and smoke against their origin. No state is carried between calls, so any moment
 * can be sampled directly.
 */
using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

public class ParticleMotionTests
{
    [Theory]
    [InlineData(ParticleKind.Snow)]
    [InlineData(ParticleKind.Rain)]
    [InlineData(ParticleKind.Dust)]
    public void WeatherFillsABoxThatFollowsTheCamera(ParticleKind kind)
    {
        var camera = new Vector3(120, 8, -340);
        for (var t = 0.0; t < 20.0; t += 0.7)
        {
            for (var i = 0; i < 200; i++)
            {
                var p = ParticleMotion.At(kind, i, 7, t, Vector3.Zero, camera, 10f);
                // The limit is the 10 passed to At plus 0.7 of slack on each axis. The origin is
                // zero and the camera far from it, so weather tied to the origin would fail.
                Assert.InRange(p.Position.X, camera.X - 10.7f, camera.X + 10.7f);
                Assert.InRange(p.Position.Z, camera.Z - 10.7f, camera.Z + 10.7f);
                Assert.InRange(p.Position.Y, camera.Y - 10.7f, camera.Y + 10.7f);
            }
        }
    }

    [Fact]
    public void SnowFallsAndIsTheSameEveryRun()
    {
        var a = ParticleMotion.At(ParticleKind.Snow, 3, ParticleMotion.Seed("Snow"), 1.0, Vector3.Zero, Vector3.Zero, 10f);
        var b = ParticleMotion.At(ParticleKind.Snow, 3, ParticleMotion.Seed("Snow"), 1.0, Vector3.Zero, Vector3.Zero, 10f);
        var later = ParticleMotion.At(ParticleKind.Snow, 3, ParticleMotion.Seed("Snow"), 1.2, Vector3.Zero, Vector3.Zero, 10f);
        Assert.Equal(a, b);
        // A rise counts as a wrap only above 15 units; a smaller upward move fails.
        Assert.True(later.Position.Y < a.Position.Y || later.Position.Y > a.Position.Y + 15f, "a flake falls (or wraps to the top of the box)");
        var other = ParticleMotion.At(ParticleKind.Snow, 3, ParticleMotion.Seed("Snow 2"), 1.0, Vector3.Zero, Vector3.Zero, 10f);
        Assert.NotEqual(a.Position, other.Position);
    }

    [Theory]
    [InlineData(ParticleKind.Fire)]
    [InlineData(ParticleKind.Smoke)]
    public void FireAndSmokeRiseFromTheirObject(ParticleKind kind)
    {
        var origin = new Vector3(50, 3, 20);
        var above = 0;
        for (var i = 0; i < 100; i++)
        {
            // The camera is 350 units away in X, so flames that followed it would break the
            // distance check below.
            var p = ParticleMotion.At(kind, i, 11, 5.0, origin, new Vector3(-300, 0, 0), 10f);
            Assert.True(p.Position.Y >= origin.Y - 1e-3f);
            Assert.True(Vector2.Distance(new Vector2(p.Position.X, p.Position.Z), new Vector2(origin.X, origin.Z)) < 10f);
            Assert.InRange(p.Alpha, 0f, 1f);
            above += p.Position.Y > origin.Y + 0.5f ? 1 : 0;
        }
        Assert.True(above > 30);
    }
}
