using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Scene 0, the loading screen: title, progress bar, typed status line, the music kept across scenes, and
/// the advert controller (kept too) with the analytics and push start-up the app begins with.
/// </summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    public const string MusicObjectName = "MenuMusic";

    /// <summary>Typed before the first status text; short enough to be finished by then.</summary>
    public const string StatusSceneText = "Loading...";

    public void Build(Scene scene, GameHost host)
    {
        scene.Look = new SceneLook { Sky = new Rgba(16, 24, 38), Fog = new Rgba(16, 24, 38) };
        AdsManagerBuilder.EnsureCreated(scene);
        scene.Create("AnalyticsInitialization").AddComponent<AnalyticsInitializationProcess>();
        scene.Create("GameControllerPush").AddComponent<GameControllerPush>();
        scene.Create("Main Camera", SceneTags.MainCamera).AddComponent<Camera>();
        EnsureMusic(scene);
        var canvas = UiKit.Canvas(scene, "Canvas");
        var loading = scene.Create("Loading").AddComponent<Loading>();
        Dress(scene, canvas.Transform);
        loading.loadingbar = Bar(scene, canvas.Transform);
        (loading.LoadingTextOB, loading.LoadingText) = StatusLine(scene, canvas.Transform);
    }

    /// <summary>The first pass makes the music object that outlives every scene; later passes find it already there.</summary>
    private static void EnsureMusic(Scene scene)
    {
        if (scene.FindAny(MusicObjectName) != null)
        {
            return;
        }
        var music = scene.Create(MusicObjectName);
        var source = music.AddComponent<AudioSource>();
        source.Clip = MenuClips.MenuMusic();
        source.Loop = true;
        source.Play();
        music.AddComponent<AudioLoad>();
    }

    private static void Dress(Scene scene, Transform canvas)
    {
        UiKit.Panel(scene, canvas, "Backdrop", new RectF(0, 0, 1280, 720), new Rgba(16, 24, 38)).CornerRadius = 0f;
        UiKit.Panel(scene, canvas, "Stripe", new RectF(0, 470, 1280, 6), Palette.Accent);
        UiKit.Panel(scene, canvas, "TrainPicture", new RectF(520, 170, 240, 120), Rgba.White, sprite: TrainSelectionUi.Picture(0));
        UiKit.Text(scene, canvas, "Title", new RectF(0, 300, 1280, 90), "Ferrovane", 84f, bold: true);
        var tagline = UiKit.Text(scene, canvas, "Tagline", new RectF(0, 392, 1280, 40), "Forty runs through snow, sand, fields and city", 26f, color: Palette.TextDim);
        var typing = tagline.GameObject.AddComponent<TextScript>();
        typing.sound = MenuClips.Letter();
        tagline.GameObject.AddComponent<AudioSource>();
    }

    private static Image Bar(Scene scene, Transform canvas)
    {
        UiKit.Panel(scene, canvas, "LoadingBarFrame", new RectF(336, 540, 608, 34), Palette.PanelDark);
        var bar = UiKit.Panel(scene, canvas, "LoadingBar", new RectF(340, 544, 600, 26), Palette.Accent);
        bar.FillDirection = FillDirection.Horizontal;
        bar.FillAmount = 0f;
        return bar;
    }

    /// <summary>The holder starts hidden: the loading screen shows it, and its typewriter starts then.</summary>
    private static (GameObject Holder, Label Text) StatusLine(Scene scene, Transform canvas)
    {
        var holder = UiKit.Group(scene, canvas, "LoadingTextOB");
        var label = UiKit.Text(scene, holder.Transform, "LoadingText", new RectF(340, 590, 600, 40), StatusSceneText, 26f);
        label.GameObject.AddComponent<UITextTypeWriter>();
        holder.SetActive(false);
        return (holder, label);
    }
}
