using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Draws the loaded scene through the host's active camera: every active mesh renderer with its world
/// matrix and tint (opaque first, then see-through), then the particle effects. A steady frame
/// allocates nothing: meshes are uploaded when a scene arrives and the lists are reused.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly IDebugLog log;
    private readonly SceneMaterial material;
    private readonly MeshCache meshes;
    private readonly ParticleRenderer particles;
    private readonly RenderTarget target;
    private readonly List<MeshRenderer> seeThrough = new(256);
    private Scene? preparedScene;
    private int drawn;
    private int culled;
    private int calls;
    private int particleCount;

    public SceneRenderer(IDebugLog log)
    {
        this.log = log;
        material = SceneMaterial.Load(log);
        meshes = new MeshCache(log);
        particles = new ParticleRenderer(log);
        target = new RenderTarget(log);
    }

    public FrameStats LastFrame { get; private set; }

    /// <summary>Number of game meshes currently on the GPU.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>Draws the scene into the window (inside BeginDrawing), filling the whole window.</summary>
    public void Draw(GameHost host, int windowWidth, int windowHeight)
    {
        drawn = culled = calls = particleCount = 0;
        var scene = host.Scene;
        if (!ReferenceEquals(scene, preparedScene))
        {
            meshes.PrepareScene(scene);
            preparedScene = scene;
        }
        particles.Prepare(host.Graphics.TextureLimit);
        var sky = ToColor(scene.Look.Sky);
        var cam = CameraPicker.Active(scene);
        var profile = QualityProfile.For(host.Graphics.QualityLevel);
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
        LastFrame = new FrameStats(drawn, culled, calls, particleCount);
    }

    private void DrawWorld(GameHost host, Camera cam, QualityProfile profile, int width, int height)
    {
        var near = Math.Max(0.01f, cam.Near);
        var far = MathF.Max(near + 1f, MathF.Min(cam.Far, profile.DrawDistance));
        var position = RenderSpace.Point(cam.Position);
        var forward = RenderSpace.Direction(cam.Forward);
        var up = RenderSpace.Direction(cam.Up);
        var camera = new Camera3D(position, position + forward, up, cam.FieldOfView, CameraProjection.Perspective);
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, width / (float)Math.Max(1, height), near, far);
        var frustum = new Frustum(view * projection);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(camera);
        material.BeginFrame();
        material.SetFrame(host.Scene.Look, position, profile.FogDensity(host.Scene.Look.FogDensity, cam.Far));
        DrawMeshes(host.Scene, profile, position, far, frustum);
        DrawParticles(host, camera, cam.Position, profile);
        Raylib.EndMode3D();
    }

    private void DrawMeshes(Scene scene, QualityProfile profile, Vector3 eye, float reach, Frustum frustum)
    {
        seeThrough.Clear();
        var objects = scene.Objects;
        for (var o = 0; o < objects.Count; o++)
        {
            var components = objects[o].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not MeshRenderer r || r.Mesh == null || r.MinQuality > profile.Level || !r.IsActiveAndEnabled)
                {
                    continue;
                }
                if (r.Tint.A < 255)
                {
                    seeThrough.Add(r);
                }
                else
                {
                    DrawMesh(r, eye, reach, frustum);
                }
            }
        }
        for (var i = 0; i < seeThrough.Count; i++)
        {
            DrawMesh(seeThrough[i], eye, reach, frustum);
        }
    }

    private void DrawMesh(MeshRenderer r, Vector3 eye, float reach, Frustum frustum)
    {
        var gpu = meshes.Get(r.Mesh!);
        var world = r.Transform.WorldMatrix;
        var centre = RenderSpace.Point(Vector3.Transform(gpu.Centre, world));
        var radius = gpu.Radius * MaxScale(world);
        if (Vector3.Distance(centre, eye) - radius > reach || !frustum.Intersects(centre, radius))
        {
            culled++;
            return;
        }
        material.SetUnlit(r.Unlit);
        material.SetTint(r.Tint);
        var matrix = RenderSpace.ToRaylib(world);
        var parts = gpu.Parts;
        for (var i = 0; i < parts.Length; i++)
        {
            Raylib.DrawMesh(parts[i], material.Material, matrix);
            calls++;
        }
        drawn++;
    }

    private void DrawParticles(GameHost host, Camera3D camera, Vector3 gameCamera, QualityProfile profile)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var objects = host.Scene.Objects;
        for (var o = 0; o < objects.Count; o++)
        {
            var components = objects[o].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleEffect e && e.IsActiveAndEnabled)
                {
                    particles.Draw(e, camera, gameCamera, host.Time.Time, profile.ParticleShare);
                    particleCount += (int)(e.Count * profile.ParticleShare);
                }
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
