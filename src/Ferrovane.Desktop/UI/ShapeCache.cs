namespace Ferrovane.Desktop.UI;

/// <summary>
/// Shapes raylib builds again from many small quads every time they are drawn (rounded panels, badges, a
/// slider's parts, icons), caught once per look and drawn from the GPU while the look stays the same, the
/// way texts are kept. A look is caught the second frame it is drawn in, so what moves every frame (a
/// marker sliding along the route strip) is drawn by raylib as before and never caught. A drawing that is
/// not quads of one texture cannot be caught: it is remembered as such and drawn by raylib each time.
/// Only shapes may be drawn while catching (a text would empty the capture).
/// </summary>
internal sealed class ShapeCache
{
    /// <summary>
    /// Looks kept before anything more is allocated: every look drawn is remembered for half a second, and
    /// bars and markers that change as the train moves bring a few new ones each frame.
    /// </summary>
    private const int Room = 1024;

    private readonly BatchCapture capture;
    private readonly TextCache<Kept> meshes;

    public ShapeCache(BatchCapture capture)
    {
        this.capture = capture;
        meshes = new TextCache<Kept>(k =>
        {
            if (k.Mesh != null)
            {
                capture.Release(k.Mesh);
            }
        }, Room);
    }

    /// <summary>How a drawing under a name and look goes this time.</summary>
    public enum Way
    {
        /// <summary>Drawn from the kept quads: nothing more to do.</summary>
        Kept,

        /// <summary>Draw it now: it is being caught, and <see cref="Finish"/> keeps it.</summary>
        Catching,

        /// <summary>Draw it now: it could not be caught before.</summary>
        Direct,
    }

    /// <summary>Draws the shapes kept under the name and look, or says how to draw them now.</summary>
    public Way Start(string name, in TextLook look)
    {
        if (!meshes.TryGet(name, look, out var kept))
        {
            meshes.Add(name, look, default);
            return Way.Direct;
        }
        if (kept.Mesh != null)
        {
            kept.Mesh.Draw();
            return Way.Kept;
        }
        if (kept.Tried)
        {
            return Way.Direct;
        }
        capture.Begin();
        return Way.Catching;
    }

    /// <summary>Ends a drawing that <see cref="Start"/> did not draw from kept quads.</summary>
    public void Finish(Way way, string name, in TextLook look)
    {
        if (way == Way.Catching)
        {
            meshes.Add(name, look, new Kept(capture.End(), true));
        }
    }

    /// <summary>Ends a frame: shapes not drawn for a while give their GPU buffers back.</summary>
    public void EndFrame() => meshes.EndFrame();

    public void Clear() => meshes.Clear();

    /// <summary>A look seen before: its quads once caught (null when they could not be, or were not tried yet).</summary>
    private readonly record struct Kept(CapturedMesh? Mesh, bool Tried);
}
