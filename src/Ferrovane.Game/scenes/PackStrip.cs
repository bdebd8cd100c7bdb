using System.Globalization;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes.Ui;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Scenes;

/// <summary>The row under the forty: a button for each pack mission, marked as a pack, and a note of packs that did not load.</summary>
internal static class PackStrip
{
    private const float Left = 250f, Top = 656f, Size = 48f, Gap = 6f;

    /// <summary>As many buttons as fit beside the Back button at 1280 wide.</summary>
    public const int MostShown = 15;

    public static void Build(Scene scene, Transform t, Func<int, Rgba> colorOf)
    {
        var selection = scene.Create("PackSelection").AddComponent<PackSelection>();
        var broken = PackMissions.Files.Count(f => f.Env == null);
        var missions = PackMissions.All.Take(MostShown).ToList();
        if (missions.Count == 0 && broken == 0)
        {
            return;
        }
        UiKit.Text(scene, t, "PacksTitle", new RectF(Left, Top, 90, Size), "Packs", 22f, TextAlign.Left, Palette.TextDim, bold: true);
        for (var i = 0; i < missions.Count; i++)
        {
            Button(scene, t, selection, missions[i], new RectF(Left + 90 + i * (Size + Gap), Top, Size, Size), colorOf(missions[i].Info.SceneIndex));
        }
        if (broken > 0)
        {
            var x = Left + 90 + missions.Count * (Size + Gap);
            UiKit.Text(scene, t, "PacksBroken", new RectF(x, Top, 1270 - x, Size), $"{broken} pack file(s) not loaded: run check", 18f, TextAlign.Left, Palette.TextDim);
        }
    }

    private static void Button(Scene scene, Transform t, PackSelection selection, PackMission mission, RectF rect, Rgba color)
    {
        var n = mission.Info.Number;
        var button = UiKit.Button(scene, t, $"PackMission{n}", rect, n.ToString(CultureInfo.InvariantCulture), () => selection.Play(n), Key.None, color);
        button.FontSize = 22f;
        // A pack mission wears a corner tag, so it is never mistaken for one of the forty.
        UiKit.Panel(scene, button.Transform, $"PackMission{n}Tag", new RectF(rect.X, rect.Y, 14, 14), new Rgba(240, 200, 60)).BlocksPointer = false;
        var overlay = UiKit.Panel(scene, t, $"PackMission{n}L", rect, new Rgba(16, 20, 30, 170));
        UiKit.Panel(scene, overlay.Transform, $"PackMission{n}LockIcon", new RectF(rect.X + rect.W - 22, rect.Y + 2, 20, 20), Rgba.White, sprite: "lock").BlocksPointer = false;
        selection.SetLockOverlay(n, overlay.GameObject);
    }
}
