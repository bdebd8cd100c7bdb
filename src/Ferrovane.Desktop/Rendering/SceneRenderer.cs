using System.Numerics;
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
    private readonly IDebugLog log;
    private readonly SceneMaterial material;
    private readonly MeshCache meshes;
    private readonly ParticleRenderer particles;
    private readonly RenderTarget target;
    private readonly RenderList list = new();
    private readonly MeshPreload preload;
    private readonly List<DrawItem> opaque = new(1024);
    private readonly List<DrawItem> seeThrough = new(256);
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
        particles = new ParticleRenderer(log);
        target = new RenderTarget(log);
    }

    public FrameStats LastFrame { get; private set; }

    /// <summary>Vertices of the scene's meshes on the GPU.</summary>
    public long UploadedVertices => meshes.Vertices;

    /// <summary>Draws the scene into the window (inside BeginDrawing), filling the whole window.</summary>
    public void Draw(GameHost host, int windowWidth, int windowHeight)
    {
        culled = calls = particleCount = 0;
        vertices = 0;
        opaque.Clear();
        seeThrough.Clear();
        var scene = host.Scene;
        if (list.Refresh(scene))
        {
            meshes.PrepareScene(scene, host.PreparedScene);
        }
        particles.Prepare(host.Graphics.TextureLimit);
        var sky = ToColor(scene.Look.Sky);
        var cam = CameraPicker.Active(scene);
        var profile = QualityProfile.For(host.Graphics.QualityLevel);
        if (host.PreparedScene is { } ahead)
        {
            preload.Step(ahead, profile.Level);
        }
        Raylib.ClearBackground(sky);
        if (cam != null)
        {
            var w = (int)(windowWidth * profile.RenderScale);
            var h = (int)(windowHeight * profile.RenderScale);
            if (!profile.Direct && target.Ensure(w, h))
            {
                Raylib.BeginTextureMode(target.Texture);
                Raylib.ClearBackground(sky);
                DrawWorld(host, cam, profile, w, h);
                Raylib.EndTextureMode();
                var src = new Rectangle(0, 0, target.Width, -target.Height);
                Raylib.DrawTexturePro(target.Texture.Texture, src, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
            }
            else
            {
                DrawWorld(host, cam, profile, windowWidth, windowHeight);
            }
        }
        LastFrame = new FrameStats(opaque.Count + seeThrough.Count, culled, calls, particleCount, vertices);
    }

    private void DrawWorld(GameHost host, Camera cam, QualityProfile profile, int width, int height)
    {
        var near = Math.Max(0.01f, cam.Near);
        var farLimit = MathF.Max(near + 1f, MathF.Min(cam.Far, profile.DrawDistance));
        var position = RenderSpace.Point(cam.Position);
        var forward = RenderSpace.Direction(cam.Forward);
        var up = RenderSpace.Direction(cam.Up);
        var camera = new Camera3D(position, position + forward, up, cam.FieldOfView, CameraProjection.Perspective);
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, width / (float)Math.Max(1, height), near, farLimit);
        var fog = profile.FogDensity(host.Scene.Look.FogDensity, cam.Far);
        var sight = new CullView(new Frustum(view * projection), position, CullView.Reach(fog, farLimit), farLimit);
        Gather(profile, ref sight);
        Rlgl.SetClipPlanes(near, Math.Clamp(sight.Farthest, near + 1f, farLimit));
        Raylib.BeginMode3D(camera);
        material.BeginFrame();
        material.SetFrame(host.Scene.Look, position, fog);
        DrawItems(opaque);
        DrawItems(seeThrough);
        DrawParticles(host, camera, cam.Position, profile);
        Raylib.EndMode3D();
    }

    /// <summary>Sorts the visible parts of every shown mesh into the opaque and see-through lists.</summary>
    private void Gather(QualityProfile profile, ref CullView sight)
    {
        var renderers = list.Meshes;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || r.MinQuality > profile.Level || !r.IsActiveAndEnabled)
            {
                continue;
            }
            var parts = meshes.Get(r.Mesh).Parts;
            var world = r.Transform.WorldMatrix;
            var scale = MaxScale(world);
            var into = r.Tint.A < 255 ? seeThrough : opaque;
            Matrix4x4? matrix = null;
            for (var p = 0; p < parts.Length; p++)
            {
                var centre = RenderSpace.Point(Vector3.Transform(parts[p].Centre, world));
                if (!sight.Visible(centre, parts[p].Radius * scale, r.Backdrop))
                {
                    culled++;
                    continue;
                }
                matrix ??= RenderSpace.ToRaylib(world);
                into.Add(new DrawItem(parts[p].Mesh, matrix.Value, r.Tint, r.Unlit));
                vertices += parts[p].VertexCount;
            }
        }
    }

    private void DrawItems(List<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            material.SetUnlit(item.Unlit);
            material.SetTint(item.Tint);
            Raylib.DrawMesh(item.Mesh, material.Material, item.Matrix);
            calls++;
        }
    }

    private void DrawParticles(GameHost host, Camera3D camera, Vector3 gameCamera, QualityProfile profile)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var effects = list.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (e.IsActiveAndEnabled)
            {
                particles.Draw(e, camera, gameCamera, host.Time.Time, profile.ParticleShare);
                particleCount += (int)(e.Count * profile.ParticleShare);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static float MaxScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        target.Dispose();
        particles.Dispose();
        meshes.Dispose();
        material.Dispose();
    }
}
