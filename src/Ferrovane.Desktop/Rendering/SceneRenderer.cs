using System.Numerics;
using System.Runtime.InteropServices;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Draws the loaded scene through the host's active camera: the parts of every active mesh renderer that
/// the view can see (frustum, and the fog's reach for all but the far backdrops), opaque first, then
/// see-through, then the particle effects; the far plane is pulled in to the farthest part drawn. A steady
/// frame allocates nothing: the renderers are gathered when the scene changes, meshes are uploaded the
/// first time they are shown, and the lists are reused.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const float PictureSpread = 16f;

    /// <summary>Time a frame may spend uploading what its view does not show yet.</summary>
    private const double UploadBudgetMs = 2.0;
    private readonly IDebugLog log;
    private readonly SceneMaterial material;
    private readonly MeshCache meshes;
    private readonly ParticleRenderer particles;
    private readonly RenderTarget target;
    private readonly SceneSettle settle = new();
    private readonly Dictionary<IReadOnlyList<MeshData>, PictureSheet?> sheets = new(ReferenceEqualityComparer.Instance);
    private int gathered = -1;
    private readonly RenderList list = new();
    private readonly MeshPreload preload;
    private readonly SheetPreload sheetsAhead;
    private readonly List<DrawItem> opaque = new(1024);
    private readonly List<DrawItem> seeThrough = new(256);
    private readonly List<long> nearFirst = new(1024);
    private Placement[] placements = new Placement[1024];
    private Vector4[] spheres = new Vector4[8192];
    private int spheresUsed;
    private int culled;
    private int calls;
    private long vertices;
    private int particleCount;

    public SceneRenderer(IDebugLog log)
    {
        this.log = log;
        material = SceneMaterial.Load(log);
        meshes = new MeshCache(log);
        preload = new MeshPreload(meshes);
        sheetsAhead = new SheetPreload(material, log);
        particles = new ParticleRenderer(log);
        target = new RenderTarget(log);
    }

    public FrameStats LastFrame { get; private set; }

    /// <summary>Times a new scene's leftovers were given back (once a scene, in the frame after its first).</summary>
    public int Settles => settle.Runs;

    /// <summary>Vertices of the scene's meshes on the GPU.</summary>
    public long UploadedVertices => meshes.Vertices;

    /// <summary>Where a watcher looks from instead of the scene's own camera (a replay's free views); null draws through the scene's camera.</summary>
    public ViewPoint? View { get; set; }

    /// <summary>Draws the scene into the window (inside BeginDrawing), filling the whole window.</summary>
    public void Draw(GameHost host, int windowWidth, int windowHeight)
    {
        culled = calls = particleCount = 0;
        vertices = 0;
        opaque.Clear();
        seeThrough.Clear();
        nearFirst.Clear();
        var scene = host.Scene;
        var newScene = list.Refresh(scene);
        if (newScene)
        {
            meshes.PrepareScene(scene, host.PreparedScene);
            KeepSheets();
        }
        settle.AtFrame(newScene);
        if (list.Gathered != gathered)
        {
            gathered = list.Gathered;
            DrawSheets(scene.Look);
            ForgetPlacements();
        }
        particles.Prepare(host.Graphics.TextureLimit);
        var sky = ToColor(scene.Look.Sky);
        var picked = CameraPicker.Active(scene);
        var cam = picked == null ? (ViewPoint?)null : View ?? ViewPoint.Of(picked);
        var profile = QualityProfile.For(host.Graphics.QualityLevel);
        if (host.PreparedScene is { } ahead)
        {
            preload.Step(ahead, profile.Level);
            sheetsAhead.Step(ahead, sheets);
        }
        // With a camera the view is cleared with the fog's colour and the sky band paints only above the horizon.
        var clear = cam != null ? ToColor(scene.Look.Fog with { A = 255 }) : sky;
        Raylib.ClearBackground(clear);
        if (cam != null)
        {
            var scale = profile.ViewScale(host.Graphics.RenderScale);
            var w = (int)(windowWidth * scale);
            var h = (int)(windowHeight * scale);
            if (scale < 1f && target.Ensure(w, h))
            {
                Raylib.BeginTextureMode(target.Texture);
                Raylib.ClearBackground(clear);
                DrawWorld(host, cam.Value, profile, w, h);
                Raylib.EndTextureMode();
                var src = new Rectangle(0, 0, target.Width, -target.Height);
                Raylib.DrawTexturePro(target.Texture.Texture, src, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
            }
            else
            {
                DrawWorld(host, cam.Value, profile, windowWidth, windowHeight);
            }
        }
        meshes.UploadWaiting(UploadBudgetMs);
        LastFrame = new FrameStats(opaque.Count + seeThrough.Count, culled, calls, particleCount, vertices);
    }

    private void DrawWorld(GameHost host, ViewPoint cam, QualityProfile profile, int width, int height)
    {
        var near = Math.Max(0.01f, cam.Near);
        var farLimit = profile.FarLimit(near, cam.Far);
        var position = RenderSpace.Point(cam.Position);
        var forward = RenderSpace.Direction(cam.Forward);
        var up = RenderSpace.Direction(cam.Up);
        var camera = new Camera3D(position, position + forward, up, cam.FieldOfView, CameraProjection.Perspective);
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, width / (float)Math.Max(1, height), near, farLimit);
        var fog = profile.FogDensity(host.Scene.Look.FogDensity, cam.Far);
        var sight = new CullView(new Frustum(view * projection), position, CullView.Reach(fog, farLimit), farLimit);
        Gather(profile, ref sight, position);
        CollectionsMarshal.AsSpan(nearFirst).Sort();
        Rlgl.SetClipPlanes(near, Math.Clamp(sight.Farthest, near + 1f, farLimit));
        SkyBand.Draw(host.Scene.Look, view * projection, position, forward, width, height);
        Raylib.BeginMode3D(camera);
        material.BeginFrame(host.Scene.Look, position, fog, FarFade.For(farLimit));
        DrawItems(opaque, nearFirst);
        DrawItems(seeThrough, null);
        DrawParticles(host, camera, cam.Position, profile);
        Raylib.EndMode3D();
    }

    /// <summary>Sorts the visible parts of every shown mesh into the opaque and see-through lists (the eye in raylib's space).</summary>
    private void Gather(QualityProfile profile, ref CullView sight, Vector3 eye)
    {
        var renderers = list.Meshes;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || r.MinQuality > profile.Level || !r.IsActiveAndEnabled)
            {
                continue;
            }
            PictureSheet? sheet = null;
            if (r.Pictures != null && (!sheets.TryGetValue(r.Pictures, out sheet) || sheet == null))
            {
                continue;
            }
            ref var placed = ref placements[i];
            placed.Follow(r.Transform);
            var mesh = Shown(r, RenderSpace.Point(placed.World.Translation), eye);
            // A picture's quad spreads from its foot, where its vertices stand: room for the tallest.
            var spread = r.Pictures != null ? PictureSpread : 0f;
            if (!ReferenceEquals(placed.Data, mesh))
            {
                if (!meshes.IsUploaded(mesh) && !InSight(r, mesh, placed, spread, ref sight, eye))
                {
                    // The forms not shown go up with the one shown, so a change of form never uploads while driving.
                    DeferForms(r);
                    culled++;
                    continue;
                }
                Keep(ref placed, r, mesh);
            }
            GatherParts(r, ref placed, spread, sheet, ref sight, eye);
        }
    }

    private void GatherParts(MeshRenderer r, ref Placement placed, float spread, PictureSheet? sheet, ref CullView sight, Vector3 eye)
    {
        var parts = placed.Gpu!.Parts;
        var spheres = placed.PartSpheres(this.spheres);
        var ranged = float.IsFinite(r.DrawTo);
        var seeThroughTint = r.Tint.A < 255;
        for (var p = 0; p < spheres.Length; p++)
        {
            var sphere = spheres[p];
            var centre = new Vector3(sphere.X, sphere.Y, sphere.Z);
            if ((ranged && !Within(centre, sphere.W, eye, r.DrawTo)) || !sight.Visible(centre, sphere.W + spread, r.Backdrop, out var distance))
            {
                culled++;
                continue;
            }
            var item = new DrawItem(placed.Gpu, p, placed.RaylibMatrix(), r.Tint, r.Unlit, r.Pattern, r.SinkWithin, sheet, r.Backdrop);
            if (seeThroughTint)
            {
                seeThrough.Add(item);
            }
            else
            {
                nearFirst.Add(NearToFar.Key(distance, opaque.Count));
                opaque.Add(item);
            }
            vertices += parts[p].VertexCount;
        }
    }

    /// <summary>
    /// Keeps a renderer's uploaded mesh, with room for its parts' spheres (the store grows only past every
    /// part seen so far). A renderer with far forms uploads every form and takes room for the largest, so
    /// changing form later takes nothing more.
    /// </summary>
    private void Keep(ref Placement placed, MeshRenderer r, MeshData data)
    {
        var gpu = meshes.Get(data);
        var count = Math.Max(gpu.Parts.Length, Math.Max(PartsOf(r.Far), PartsOf(r.Distant)));
        if (count <= placed.Room)
        {
            placed.Keep(data, gpu, placed.FirstSphere, placed.Room);
            return;
        }
        if (spheresUsed + count > spheres.Length)
        {
            Array.Resize(ref spheres, Math.Max(spheres.Length * 2, spheresUsed + count));
        }
        placed.Keep(data, gpu, spheresUsed, count);
        spheresUsed += count;
    }

    /// <summary>Parts of a form, uploading it (none for a form the renderer does not have).</summary>
    private int PartsOf(MeshData? form) => form == null ? 0 : meshes.Get(form).Parts.Length;

    private void DeferForms(MeshRenderer r)
    {
        meshes.Defer(r.Mesh!);
        if (r.Far != null)
        {
            meshes.Defer(r.Far);
        }
        if (r.Distant != null)
        {
            meshes.Defer(r.Distant);
        }
    }

    /// <summary>The list was gathered again: a renderer's place in it may now hold another.</summary>
    private void ForgetPlacements()
    {
        spheresUsed = 0;
        if (placements.Length < list.Meshes.Count)
        {
            Array.Resize(ref placements, list.Meshes.Count * 2);
        }
        for (var i = 0; i < placements.Length; i++)
        {
            placements[i].Forget();
        }
    }

    /// <summary>The renderer's mesh, or the far or distant form its origin's distance from the eye across the ground calls for (all in one space).</summary>
    internal static MeshData Shown(MeshRenderer r, Vector3 origin, Vector3 eye) =>
        r.Distant != null && !Within(origin, 0f, eye, r.DistantFrom) ? r.Distant
        : r.Far != null && !Within(origin, 0f, eye, r.FarFrom) ? r.Far
        : r.Mesh!;

    /// <summary>Whether any of a mesh not uploaded yet can be in sight this frame (its whole sphere).</summary>
    private bool InSight(MeshRenderer r, MeshData mesh, in Placement placed, float spread, ref CullView sight, Vector3 eye)
    {
        var (c, radius) = meshes.Bounds(mesh);
        var centre = RenderSpace.Point(Vector3.Transform(c, placed.World));
        radius = radius * placed.Scale + spread;
        return (!float.IsFinite(r.DrawTo) || Within(centre, radius, eye, r.DrawTo)) && sight.Sees(centre, radius, r.Backdrop);
    }

    /// <summary>Whether a part's nearest edge lies within the reach, measured across the ground from the eye.</summary>
    private static bool Within(Vector3 centre, float radius, Vector3 eye, float reach)
    {
        var d = MathF.Sqrt((centre.X - eye.X) * (centre.X - eye.X) + (centre.Z - eye.Z) * (centre.Z - eye.Z));
        return d - radius < reach;
    }

    /// <summary>Draws the items in the order given (keys of <see cref="NearToFar"/>), or as they stand.</summary>
    private void DrawItems(List<DrawItem> items, List<long>? order)
    {
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var item = ref all[order == null ? i : NearToFar.Index(order[i])];
            Raylib.DrawMesh(item.Gpu.Parts[item.Part].Mesh, material.For(new SceneVariant(item.Pattern, item.Unlit, item.Backdrop), item.SinkWithin, item.Sheet, item.Tint), item.Matrix);
            calls++;
        }
    }

    /// <summary>Draws the picture sheet of every pictures list shown that has none yet (outside any other texture being drawn into).</summary>
    private void DrawSheets(SceneLook look)
    {
        var renderers = list.Meshes;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Pictures is { } pictures && !sheets.ContainsKey(pictures))
            {
                sheets.Add(pictures, PictureSheet.Draw(pictures, material, look, log));
            }
        }
    }

    /// <summary>Keeps the sheets the new scene's renderers use (those drawn while it was built ahead), drops the rest.</summary>
    private void KeepSheets()
    {
        var used = new HashSet<IReadOnlyList<MeshData>>(ReferenceEqualityComparer.Instance);
        var renderers = list.Meshes;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Pictures is { } pictures)
            {
                used.Add(pictures);
            }
        }
        foreach (var (pictures, sheet) in sheets.Where(s => !used.Contains(s.Key)).ToList())
        {
            sheet?.Dispose();
            sheets.Remove(pictures);
        }
    }

    private void DropSheets()
    {
        foreach (var sheet in sheets.Values)
        {
            sheet?.Dispose();
        }
        sheets.Clear();
    }

    private void DrawParticles(GameHost host, Camera3D camera, Vector3 gameCamera, QualityProfile profile)
    {
        // Raylib batches these draws, and a batch takes the depth state in force when it is
        // flushed. Flushing before each change keeps earlier work out of the particle state and
        // the particles inside it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var effects = list.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (e.IsActiveAndEnabled)
            {
                particles.Draw(e, camera, gameCamera, host.Time.Time, profile.ParticleShare);
                // The fraction is dropped: 30 particles at a share of 0.25 count as 7.
                particleCount += (int)(e.Count * profile.ParticleShare);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        target.Dispose();
        DropSheets();
        particles.Dispose();
        meshes.Dispose();
        material.Dispose();
    }
}
