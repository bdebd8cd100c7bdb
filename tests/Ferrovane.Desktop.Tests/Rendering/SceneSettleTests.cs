using Ferrovane.Desktop.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

/// <summary>
/// The full collection after a new scene costs milliseconds: it must come once a scene, in the frame after
/// the scene's first (so entering a mission does not wait for it), and never in the frames of play.
/// </summary>
public sealed class SceneSettleTests
{
    [Theory]
    [InlineData("N.", 1, "settles in the frame after the scene's first")]
    [InlineData("N", 0, "the first frame itself is not held up")]
    [InlineData("..........", 0, "no scene change, no settle")]
    [InlineData("N.........", 1, "once, not in every frame of play")]
    [InlineData("NN.", 1, "a scene replaced before its second frame settles once, for the last")]
    [InlineData("N..N..N..", 3, "once for every scene entered")]
    public void Settles_once_a_scene_in_the_frame_after_its_first(string frames, int expected, string why)
    {
        var settle = new SceneSettle();
        var full = GC.CollectionCount(GC.MaxGeneration);
        foreach (var frame in frames)
        {
            settle.AtFrame(frame == 'N');
        }
        Assert.True(expected == settle.Runs, why);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) - full >= expected, "each settle is a full collection");
    }
}
