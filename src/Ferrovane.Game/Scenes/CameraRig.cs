using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>Builds the intro camera, the driving camera with its cabin and weather, and the drop-off view camera.</summary>
public static class CameraRig
{
    public const float HornLength = 1.6f;

    /// <summary>
    /// The driving camera's glide time; the train's glide anchors lead by it. Short, so that a change of
    /// view (whose straight path may cross the train) is over quickly.
    /// </summary>
    public const float GlideSeconds = 0.25f;

    /// <summary>
    /// Creates the cameras. The intro camera starts at <paramref name="introPosition"/> looking at
    /// <paramref name="introLookAt"/> and then trails the object tagged SceneTags.Player from that side.
    /// </summary>
    public static CameraRigObjects Build(Scene scene, ParticleKind? weather, Vector3 introPosition, Vector3 introLookAt, Vector3 dropOffViewPosition, Vector3 dropOffViewTarget)
    {
        var startCam = Place(scene.Create("StartCam"), introPosition, introLookAt);
        startCam.AddComponent<Camera>().Depth = 1;
        var intro = startCam.AddComponent<MainCamera>();
        intro.distance = 14f;
        intro.height = 4f;
        intro.heightOffset = 1.5f;

        var mainCam = Place(scene.Create("MainCam", SceneTags.MainCamera), introPosition, introLookAt);
        mainCam.AddComponent<Camera>();
        mainCam.AddComponent<AudioSource>();
        var cabin = CameraRigCabin.Build(scene, mainCam.Transform);
        var chase = mainCam.AddComponent<ChaseCam>();
        chase.clip = new AudioClip("horn", HornLength);
        chase.CabinView = cabin;
        chase.ChaseTime = GlideSeconds;
        var particle = Weather(scene, mainCam.Transform, weather);

        var dropCam = Place(scene.Create("DropCam"), dropOffViewPosition, dropOffViewTarget);
        var dropView = dropCam.AddComponent<Camera>();
        dropView.Depth = 10;
        dropCam.SetActive(false);
        cabin.AddComponent(new CabinOnItsCamera { Own = mainCam.GetComponent<Camera>()!, Others = [startCam.GetComponent<Camera>()!, dropView] });
        return new CameraRigObjects(startCam, mainCam, cabin, dropCam, particle, chase, intro);
    }

    private static GameObject Place(GameObject go, Vector3 position, Vector3 lookAt)
    {
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go;
    }

    /// <summary>The camera's particle object; without weather it stays empty so references to it still hold.</summary>
    private static GameObject Weather(Scene scene, Transform camera, ParticleKind? kind)
    {
        var go = scene.Create("CamParticle", "Untagged", camera);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 8f);
        if (kind is ParticleKind k)
        {
            var fx = go.AddComponent<ParticleEffect>();
            fx.Kind = k;
            fx.Radius = 18f;
            fx.Count = k == ParticleKind.Dust ? 160 : 320;
            fx.Color = k switch
            {
                ParticleKind.Dust => new Rgba(214, 180, 120, 170),
                ParticleKind.Rain => new Rgba(170, 190, 215, 160),
                _ => Rgba.White,
            };
        }
        return go;
    }
}
