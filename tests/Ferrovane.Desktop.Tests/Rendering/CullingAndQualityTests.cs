/*
 * Checks what decides how much is drawn: the frustum's sphere test, and the figures QualityProfile
 * gives for levels 0 (least) to 5 (most). These are plain calculations that need neither a window
 * nor a scene.
 */
using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;

namespace Ferrovane.Desktop.Tests.Rendering;

public class CullingAndQualityTests
{
    /// <summary>
    /// Looks along +Z from the origin. At depth 50 the view reaches about 28.9 up and 51.3
    /// sideways, so a centre at x 40 is inside, while one at y 60 needs a large radius to reach in.
    /// </summary>
    private static readonly Frustum View = new(
        Matrix4x4.CreateLookAt(Vector3.Zero, Vector3.UnitZ, Axes.Up)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 500f));

    /// <summary>
    /// The radius counts at the near and far planes too: at z -1.5 a radius of 2 reaches 0.5 in
    /// front of the camera, while at 520 a radius of 5 ends at 515, beyond the far plane at 500.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 50, 1, true)]
    [InlineData(0, 0, -50, 1, false)]
    [InlineData(0, 0, -1.5f, 2, true)]
    [InlineData(0, 0, 520, 5, false)]
    [InlineData(0, 0, 498, 5, true)]
    [InlineData(200, 0, 50, 1, false)]
    [InlineData(40, 0, 50, 1, true)]
    [InlineData(0, 60, 50, 1, false)]
    [InlineData(0, 60, 50, 40, true)]
    public void SpheresOffScreenAreCulled(float x, float y, float z, float radius, bool visible)
    {
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void LowerLevelsDrawLessAndTheTopLevelDrawsEverything()
    {
        var levels = Enumerable.Range(0, 6).Select(QualityProfile.For).ToList();
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].RenderScale > levels[i - 1].RenderScale);
            // Strictly greater, so only the top level can have an endless draw distance.
            Assert.True(levels[i].DrawDistance > levels[i - 1].DrawDistance);
            Assert.True(levels[i].ParticleShare > levels[i - 1].ParticleShare);
        }
        // The player's 3D resolution lowers the top level's share and never raises a lower level's.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f], new[] { 1f, 0.75f, 0.5f, 0.1f }.Select(levels[5].ViewScale));
        Assert.Equal([0.5f, 0.5f], new[] { 1f, 0.75f }.Select(levels[0].ViewScale));
        Assert.Equal(float.PositiveInfinity, levels[5].DrawDistance);
        Assert.Equal(0.5f, levels[0].RenderScale);
        // Levels out of range take the nearest end, 0 or 5.
        Assert.Equal(levels[0], QualityProfile.For(-3));
        Assert.Equal(levels[5], QualityProfile.For(9));
    }

    [Theory]
    [InlineData(0, 0.004f, 1500f)]
    [InlineData(3, 0.004f, 1500f)]
    [InlineData(0, 0.0001f, 100f)]
    public void FogHidesTheEndOfTheDrawDistance(int level, float sceneFog, float cameraFar)
    {
        var profile = QualityProfile.For(level);
        var density = profile.FogDensity(sceneFog, cameraFar);
        // Drawing stops at whichever comes first, the level's draw distance or the camera's far
        // plane. In the last case that is 100 at most, where the scene's own 0.0001 would hide
        // almost nothing, so the density must rise to about 0.017 or more.
        var reach = MathF.Min(profile.DrawDistance, cameraFar);
        var remaining = MathF.Exp(-MathF.Pow(reach * density, 2));
        Assert.True(remaining <= 0.051f, $"{remaining:P1} of a colour still shows where drawing stops");
        Assert.True(density >= sceneFog);
    }

    [Fact]
    public void FullQualityKeepsTheScenesOwnFog()
    {
        Assert.Equal(0.004f, QualityProfile.For(5).FogDensity(0.004f, float.PositiveInfinity));
    }

    [Theory]
    [InlineData(64, 0, 64)]
    [InlineData(64, 1, 32)]
    [InlineData(64, 2, 16)]
    [InlineData(64, 7, 16)]
    [InlineData(1, 2, 1)]
    public void TextureLimitHalvesOrQuarters(int full, int limit, int size)
    {
        // A limit above 2 acts as 2 (64 becomes 16), and a size of 1 is not halved to zero.
        Assert.Equal(size, QualityProfile.LimitSize(full, limit));
    }
}
