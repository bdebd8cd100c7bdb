/*
 * Assembles the main menu scene in code: sky and fog, a 3D station with a waiting train, the music
 * and click sources, and a canvas with the title and button column. Build runs the private helpers
 * in order and creates one MainMenus component early, since the later steps store references in it
 * and bind buttons to its methods. Click sounds come last, through a single walk over the finished
 * canvas. Canvas rectangles are fixed numbers in one shared coordinate space, while the backdrop
 * is placed in world units around a track along Z.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>Scene 1, the main menu: a train at a station behind the title, the menu column and its panels.</summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene, GameHost host)
    {
        scene.Look = new SceneLook { Sky = new Rgba(150, 196, 236), Fog = new Rgba(176, 204, 230), FogDensity = 0.006f };
        Backdrop(scene);
        var menu = scene.Create("MainMenus").AddComponent<MainMenus>();
        menu.MusicAudio = MusicSource(scene);
        var click = ClickSound(scene);
        // The menu gets the click's GameObject, not its source. The handlers in
        // PlayClickOnEveryButton test whether that object is active, so deactivating it silences
        // the buttons.
        menu.ButtonSound = click.GameObject;
        var canvas = UiKit.Canvas(scene, "Canvas");
        menu.Canvas = canvas;
        menu.MainMenu = MainPanel(scene, canvas.Transform, menu);
        MainMenuPanels.Build(scene, canvas.Transform, menu);
        // Has to follow MainPanel and MainMenuPanels.Build: the canvas is searched once, and a
        // button added afterwards would get no click sound.
        PlayClickOnEveryButton(canvas, click);
    }

    /// <summary>The music kept alive from the loading screen, or a source of this scene's own when the menu is entered directly.</summary>
    private static AudioSource MusicSource(Scene scene)
    {
        // Null results either from a missing object or from one without an AudioSource, and both
        // cases fall through to a local source. A kept source is returned untouched, so its clip
        // and playback carry on instead of restarting.
        var kept = scene.FindAny(LoadingSceneBuilder.MusicObjectName)?.GetComponent<AudioSource>();
        if (kept != null)
        {
            return kept;
        }
        var source = scene.Create("MenuMusicLocal").AddComponent<AudioSource>();
        source.Clip = MenuClips.MenuMusic();
        source.Loop = true;
        source.Play();
        return source;
    }

    /// <summary>
    /// The source is given its clip but not started; PlayClickOnEveryButton plays it once for each
    /// click.
    /// </summary>
    private static AudioSource ClickSound(Scene scene)
    {
        var source = scene.Create("ButtonSound").AddComponent<AudioSource>();
        source.Clip = MenuClips.Click();
        return source;
    }

    /// <summary>Every button clicks while sound effects are on (the click object is hidden while they are off).</summary>
    private static void PlayClickOnEveryButton(GameObject canvas, AudioSource click)
    {
        foreach (var button in canvas.GetComponentsInChildren<Button>())
        {
            button.Clicked += () =>
            {
                // Tested at the moment of the click, not when the handler is attached, so
                // switching sound on or off works without rewiring the buttons.
                if (click.GameObject.ActiveInHierarchy)
                {
                    click.PlayOneShot(click.Clip!);
                }
            };
        }
    }

    /// <summary>
    /// The header and the column both span x 48 to 452. Children of the panel still use canvas
    /// coordinates, so moving the block means changing each rectangle in it, including those in
    /// MenuButtons.
    /// </summary>
    private static GameObject MainPanel(Scene scene, Transform canvas, MainMenus menu)
    {
        var panel = UiKit.Group(scene, canvas, "MainMenu");
        var t = panel.Transform;
        // Header and column share one width, clear of the top banner in the middle of the screen.
        UiKit.Panel(scene, t, "Header", new RectF(48, 28, 404, 156), Palette.PanelDark);
        UiKit.Panel(scene, t, "HeaderStripe", new RectF(70, 150, 120, 5), Palette.Accent);
        UiKit.Text(scene, t, "Title", new RectF(48, 34, 404, 100), "Ferrovane", 74f, bold: true);
        UiKit.Text(scene, t, "Subtitle", new RectF(204, 134, 240, 36), "Drive the line", 26f, TextAlign.Left, Palette.TextDim);
        UiKit.Panel(scene, t, "Column", new RectF(48, 200, 404, 484), Palette.PanelDark);
        MenuButtons(scene, t, menu);
        Balance(scene, t, menu);
        menu.RecomendedSetting = Recommendation(scene, t);
        return panel;
    }

    /// <summary>
    /// Wide buttons run from x 70 to 430, a margin of 22 inside the column. The half-width pairs
    /// fill the same span: 70 + 175 = 245, a gap of 10, then 255 + 175 = 430. Exit ends at y 662,
    /// again 22 above the column's lower edge at 684. Each button has its own key, so a new one
    /// needs a letter not yet taken here.
    /// </summary>
    private static void MenuButtons(Scene scene, Transform t, MainMenus menu)
    {
        var play = UiKit.Button(scene, t, "PlayButton", new RectF(70, 222, 360, 96), "Play", menu.Play, Key.Enter, Palette.Good);
        play.FontSize = 44f;
        UiKit.Button(scene, t, "SettingsButton", new RectF(70, 334, 360, 58), "Settings", menu.settings, Key.S);
        UiKit.Button(scene, t, "WatchVideoButton", new RectF(70, 402, 360, 58), "Watch video  +100 $$", menu.Watchvideo, Key.V, Palette.ButtonWarm, sprite: "video");
        SmallButton(scene, t, "ShareButton", new RectF(70, 470, 175, 54), "Share", menu.Share, Key.H);
        SmallButton(scene, t, "RateButton", new RectF(255, 470, 175, 54), "Rate", menu.RateUsPanels, Key.R);
        SmallButton(scene, t, "MoreGamesButton", new RectF(70, 534, 175, 54), "More games", menu.MoreGamePanel, Key.G);
        SmallButton(scene, t, "PrivacyButton", new RectF(255, 534, 175, 54), "Privacy", menu.PrivacyPanel, Key.P);
        UiKit.Button(scene, t, "ExitButton", new RectF(70, 608, 360, 54), "Exit", menu.ExitPanel, Key.Q, Palette.Bad);
        // This button stands outside the column and gets no action here, only its shared name from
        // ReplayNames and its key.
        UiKit.Button(scene, t, ReplayNames.ReplaysButton, new RectF(1032, 100, 224, 54), "Replays", null, Key.W).FontSize = 19f;
    }

    private static void SmallButton(Scene scene, Transform t, string name, RectF rect, string text, Action onClick, Key key) =>
        UiKit.Button(scene, t, name, rect, text, onClick, key).FontSize = 19f;

    private static void Balance(Scene scene, Transform t, MainMenus menu)
    {
        menu.PrizeMoneyText = UiKit.Balance(scene, t, 28);
    }

    /// <summary>
    /// The value label starts empty and is returned so that Build's menu component can hold it;
    /// only the caption has fixed text.
    /// </summary>
    private static Label Recommendation(Scene scene, Transform t)
    {
        UiKit.Panel(scene, t, "RecommendedBacking", new RectF(836, 664, 420, 40), Palette.PanelDark);
        UiKit.Text(scene, t, "RecommendedCaption", new RectF(846, 668, 230, 32), "Recommended graphics:", 19f, TextAlign.Left, Palette.TextDim);
        return UiKit.Text(scene, t, "RecomendedSetting", new RectF(1070, 668, 180, 32), "", 19f, TextAlign.Left, Palette.Accent, bold: true);
    }

    /// <summary>
    /// The camera stands at z 22 and looks back towards z 6, so it faces the front of the train.
    /// </summary>
    private static void Backdrop(Scene scene)
    {
        var camera = scene.Create("Main Camera", SceneTags.MainCamera);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = new Vector3(6.5f, 3f, 22f);
        camera.Transform.LookAt(new Vector3(4.8f, 2.8f, 6f));
        MenuBackdrop.Ground(scene, "Ground", Vector3.Zero, 500f, new Rgba(104, 142, 82));
        // Starts at z -80 and runs 160 units, so it ends at z 80, well behind the camera.
        MenuBackdrop.Track(scene, "Track", new Vector3(0f, 0f, -80f), 160f);
        // Subtracting FrontReach from the centre puts the nose at z 10.6, 11.4 units short of the
        // camera along Z, even if the model scale or car count changes.
        MenuBackdrop.Train(scene, "MenuTrain", TrainTable.AtPosition(0).Flag, new Vector3(0f, 0f, 10.6f - MenuBackdrop.FrontReach));
        Station(scene);
        // The fixed seed 7 gives the same layout on each run. The camera is about 33 units from
        // the ring's centre, inside the 22 to 110 band, so another seed or radius may put a tree
        // in front of it.
        MenuBackdrop.Trees(scene, "Trees", new Vector3(0f, 0f, -10f), 22f, 110f, 90, 7);
    }

    /// <summary>
    /// The mesh is built round its own origin and then moved to x -5.2. The platform, 6 wide, thus
    /// ends at x -2.2, clear of the track's ballast, which ends at -1.6.
    /// </summary>
    private static void Station(Scene scene)
    {
        var mesh = new MeshData("Station");
        Primitives.AddBox(mesh, Matrix4x4.CreateScale(6f, 1.1f, 40f) * Matrix4x4.CreateTranslation(0f, 0.55f, 0f), new Rgba(176, 172, 160));
        Primitives.AddBox(mesh, Matrix4x4.CreateScale(6.4f, 0.3f, 26f) * Matrix4x4.CreateTranslation(0f, 5.4f, -2f), new Rgba(150, 60, 50));
        // Gives five posts, at z -13, -7.5, -2, 3.5 and 9, under a roof that spans z -15 to 11.
        // Each is 4.3 high around y 3.25, so it runs from the platform top at 1.1 to 5.4, the
        // middle of the roof slab.
        for (var z = -13f; z <= 9f; z += 5.5f)
        {
            Primitives.AddCylinder(mesh, Matrix4x4.CreateScale(0.3f, 4.3f, 0.3f) * Matrix4x4.CreateTranslation(0f, 3.25f, z), new Rgba(60, 60, 66), 8);
        }
        Primitives.AddBox(mesh, Matrix4x4.CreateScale(1.8f, 0.6f, 0.1f) * Matrix4x4.CreateTranslation(0f, 4.6f, 11f), new Rgba(30, 60, 120));
        MenuBackdrop.Place(scene, "Station", mesh, null, new Vector3(-5.2f, 0f, 0f));
    }
}
