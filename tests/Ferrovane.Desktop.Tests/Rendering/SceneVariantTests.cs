using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

public sealed class SceneVariantTests
{
    /// <summary>The renderer keeps one compiled program a variant by its index: every variant needs a place of its own, a new pattern too.</summary>
    [Fact]
    public void Every_variant_has_a_place_of_its_own_among_the_programs()
    {
        var variants =
            from pattern in Enum.GetValues<SurfacePattern>()
            from unlit in new[] { false, true }
            from pixelFog in new[] { false, true }
            select new SceneVariant(pattern, unlit, pixelFog);
        var places = variants.Select(v => v.Index).ToList();

        Assert.All(places, i => Assert.InRange(i, 0, SceneVariant.Count - 1));
        Assert.Equal(places.Count, places.Distinct().Count());
    }
}
