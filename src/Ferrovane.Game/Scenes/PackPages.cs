using System.Globalization;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Mission selection's pages of pack missions, after the page of the forty: each pack mission is a card like
/// the forty's (its number, a pack's corner tag, a check mark once done, a lock until the one before it is
/// done), 32 to a page, with the note of pack files that did not load in the row under them. The page
/// buttons stand at the bottom right, clear of the bottom banner.
/// </summary>
internal static class PackPages
{
    public const int PerPage = 32;

    /// <summary>Where the note of packs that did not load stands: the fifth row of a page.</summary>
    private static readonly RectF NoteRect = new(104, 560, 1072, 84);

    public static void Build(Scene scene, Transform canvas, GameObject fortyPage, Func<int, Rgba> colorOf)
    {
        if (PackMissions.Files.Count == 0)
        {
            return;
        }
        var selection = scene.Create("PackSelection").AddComponent<PackSelection>();
        var missions = PackMissions.All.ToList();
        var pages = new List<GameObject> { fortyPage };
        var names = new List<string> { $"Missions 1-{MissionTable.Count}" };
        for (var first = 0; first < missions.Count || pages.Count == 1; first += PerPage)
        {
            var onPage = missions.Skip(first).Take(PerPage).ToList();
            var page = UiKit.Canvas(scene, "PacksPage" + pages.Count, 0, canvas);
            for (var i = 0; i < onPage.Count; i++)
            {
                Card(scene, page.Transform, selection, onPage[i], LevelSelectionSceneBuilder.Cell(i + 1), colorOf(onPage[i].Info.SceneIndex));
            }
            if (pages.Count == 1)
            {
                Note(scene, page.Transform);
            }
            names.Add(onPage.Count == 0 ? "Packs" : $"Packs {onPage[0].Info.Number}-{onPage[^1].Info.Number}");
            pages.Add(page);
        }
        Turner(scene, canvas, [.. pages], [.. names]);
    }

    /// <summary>The page buttons and the page's name, at the bottom right.</summary>
    private static void Turner(Scene scene, Transform canvas, GameObject[] pages, string[] names)
    {
        var turner = scene.Create("MissionPages").AddComponent<MissionPages>();
        turner.Pages = pages;
        turner.Names = names;
        turner.PageName = UiKit.Text(scene, canvas, "PageName", new RectF(904, 652, 256, 52), names[0], 22f, TextAlign.Center, Palette.TextDim, bold: true);
        var previous = UiKit.Button(scene, canvas, "PreviousPage", new RectF(836, 652, 64, 52), "<", turner.PreviousPage, Key.PageUp);
        previous.ActionName = "Previous page";
        var next = UiKit.Button(scene, canvas, "NextPage", new RectF(1164, 652, 64, 52), ">", turner.NextPage, Key.PageDown);
        next.ActionName = "Next page";
        turner.Previous = previous;
        turner.Next = next;
    }

    private static void Card(Scene scene, Transform page, PackSelection selection, PackMission mission, RectF rect, Rgba color)
    {
        var n = mission.Info.Number;
        var button = UiKit.Button(scene, page, $"PackMission{n}", rect, n.ToString(CultureInfo.InvariantCulture), () => selection.Play(n), Key.None, color);
        button.FontSize = 34f;
        // A pack mission wears a corner tag, so it is never mistaken for one of the forty.
        UiKit.Panel(scene, button.Transform, $"PackMission{n}Tag", new RectF(rect.X + rect.W - 22, rect.Y + rect.H - 22, 18, 18), new Rgba(240, 200, 60)).BlocksPointer = false;
        var done = UiKit.Panel(scene, page, $"PackMission{n}Done", new RectF(rect.X + 6, rect.Y + 6, 26, 26), Rgba.White, sprite: "check");
        done.BlocksPointer = false;
        var overlay = UiKit.Panel(scene, page, $"PackMission{n}L", rect, new Rgba(16, 20, 30, 170));
        UiKit.Panel(scene, overlay.Transform, $"PackMission{n}LockIcon", new RectF(rect.X + rect.W - 40, rect.Y + 6, 34, 34), Rgba.White, sprite: "lock").BlocksPointer = false;
        selection.SetMarks(n, overlay.GameObject, done.GameObject);
    }

    /// <summary>The first pack file that did not load, with its first fault, and how many more did not.</summary>
    private static void Note(Scene scene, Transform page)
    {
        var broken = PackMissions.Files.Where(f => f.Env == null).ToList();
        if (broken.Count > 0)
        {
            UiKit.Text(scene, page, "PacksBroken", NoteRect, NoteText(broken), 18f, TextAlign.Left, Palette.TextDim);
        }
    }

    internal static string NoteText(IReadOnlyList<PackFile> broken)
    {
        var first = broken[0];
        var file = Path.GetFileName(first.Name);
        // The fault names the file by its whole path; the note names it as it stands in the pack folder.
        var fault = first.Faults.Count == 0 ? file + ": unreadable" : first.Faults[0].Replace(first.Name, file, StringComparison.Ordinal);
        if (!fault.StartsWith(file, StringComparison.Ordinal))
        {
            fault = file + ": " + fault;
        }
        var more = broken.Count > 1 ? $" ({broken.Count - 1} more pack file(s) not loaded: run check)" : "";
        return $"Pack not loaded: {fault}{more}";
    }
}
