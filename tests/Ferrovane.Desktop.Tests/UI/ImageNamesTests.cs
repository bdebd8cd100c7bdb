/*
 * Gathers the picture names the UI asks for, from built scenes and from simulated native adverts,
 * and checks them against IconPainter.Knows. The scene check loads one scene at a time through
 * BuiltScene and reads its names with NamesIn; the advert check takes its names from
 * NativeAdPictures. BuiltScene writes static game state, which has to be in place before the scene
 * loads.
 */
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Ui;

/// <summary>Every picture the UI names is drawn as a picture, never shown as its name in text.</summary>
public class ImageNamesTests
{
    [Fact]
    public void Every_image_a_built_scene_names_has_a_picture()
    {
        // Names are collected rather than asserted one by one, so a failure lists every gap in a
        // stable order.
        var missing = new SortedSet<string>();
        // The bound is fixed at build indexes 0 to 7; a scene added at 8 is not looked at until it
        // is raised.
        for (var index = 0; index < 8; index++)
        {
            foreach (var name in NamesIn(BuiltScene(index)))
            {
                if (!IconPainter.Knows(name))
                {
                    missing.Add($"scene {index}: {name}");
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_picture_the_simulated_network_s_native_adverts_carry_has_a_picture()
    {
        var names = NativeAdPictures(6);

        // Assert.All passes on an empty set, so these three names also prove that adverts really
        // loaded.
        Assert.Contains("house/native-pass", names);
        Assert.Contains("house/icon", names);
        Assert.Contains("house/adchoices", names);
        Assert.All(names, name => Assert.True(IconPainter.Knows(name), name));
    }

    [Fact]
    public void A_name_without_a_picture_is_reported()
    {
        Assert.False(IconPainter.Knows("house/unknown"));
        Assert.False(IconPainter.Knows(""));
    }

    private static Scene BuiltScene(int index)
    {
        LaunchState.Reset();
        Levels1.SetSlot(1, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
        var host = TestHost.Create(GameScenes.CreateRegistry(), new TestServices());
        host.LoadScene(index);
        host.Step();
        return host.Scene;
    }

    /// <summary>The sprites of every image and button, shown or not, and the star sprites the badges switch to.</summary>
    private static IEnumerable<string> NamesIn(Scene scene)
    {
        var sprites = scene.FindComponents<Image>().Select(i => i.Sprite)
            .Concat(scene.FindComponents<Button>().Select(b => b.Sprite))
            .Concat(scene.FindComponents<levelscript>().SelectMany(l => l.star));
        // Widgets with a zero-length sprite name are left out, and a name shared by several
        // widgets comes once per scene.
        return sprites.Where(s => s.Length > 0).Distinct();
    }

    private static HashSet<string> NativeAdPictures(int loads)
    {
        var log = new ListLog();
        var ads = new SimulatedMobileAds(new PlexaOptions { FillRate = 1 }, new InlineDispatcher(log), new AdScreen(autoPlay: true), log);
        ads.Initialize("plexa-app-000000000001");
        var names = new HashSet<string>();
        for (var i = 0; i < loads; i++)
        {
            var loader = ads.CreateNativeAdLoader("plexa-unit-000000000005");
            // The handler is attached before Load because the names are returned right after the
            // loop: an advert that arrived later would be missed.
            loader.Loaded += ad =>
            {
                names.UnionWith(ad.Images);
                names.Add(ad.Icon ?? "");
                names.Add(ad.AdChoicesLogo ?? "");
            };
            loader.Load(AdRequest.Empty);
        }
        Assert.Empty(log.Errors);
        return names;
    }
}
