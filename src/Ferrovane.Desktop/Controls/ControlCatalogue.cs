using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// Every action of every screen with its default key and pad button, read from the screens themselves:
/// each is laid out by its own builder in a host of its own, with none of its components run, so the
/// defaults come from the one place the screens take them from. A control that each train card repeats
/// is one action; a name that two actions of a panel share ("On", "Off") is told apart by its object's name.
/// </summary>
public static class ControlCatalogue
{
    /// <summary>
    /// The screens that have controls, each with the scenes that lay it out: the four environments share
    /// the driving screen, so when one cannot be built (broken content) the next one is read.
    /// </summary>
    public static IReadOnlyList<int[]> Screens { get; } =
        [[SceneIndex.MainMenu], [SceneIndex.TrainSelection], [SceneIndex.LevelSelection], [SceneIndex.Snow, SceneIndex.Desert, SceneIndex.GreenLand, SceneIndex.City]];

    /// <summary>The list; a screen none of whose scenes can be built is left out and named in the log.</summary>
    public static IReadOnlyList<ControlEntry> Build(SceneRegistry registry, GameServices services)
    {
        var entries = new List<ControlEntry>();
        foreach (var scenes in Screens)
        {
            if (scenes.Select(index => Read(registry, services, index)).FirstOrDefault(read => read != null) is { } read)
            {
                entries.AddRange(read);
            }
            else
            {
                services.Log.LogError($"controls: the {HelpSheet.Title(scenes[0])} screen could not be laid out, so its actions are not listed");
            }
        }
        return entries;
    }

    private static IReadOnlyList<ControlEntry>? Read(SceneRegistry registry, GameServices services, int index)
    {
        var host = new GameHost(registry, services);
        try
        {
            host.BuildWithoutRunning(index);
        }
        catch (SceneBuildException e)
        {
            services.Log.LogError($"controls: scene {index} could not be laid out: {e.Message}");
            return null;
        }
        var entries = Of(host.Ui, HelpSheet.Title(index));
        return index == SceneIndex.LevelSelection ? [.. entries, PlayNext] : entries;
    }

    /// <summary>Mission selection gives its key to whichever mission is next to play once it runs, so that row is fixed.</summary>
    private static ControlEntry PlayNext { get; } =
        new(HelpSheet.Title(SceneIndex.LevelSelection), ActionIds.Of(HelpSheet.Title(SceneIndex.LevelSelection), "PlayNext")!, "Play the next mission", "", "PlayNext", new ControlBinding(MissionBoard.PlayNextKey, Key.None, PadButton.None))
        {
            Fixed = true,
        };

    /// <summary>The actions of a built screen as the catalogue lists them, in draw order.</summary>
    public static IReadOnlyList<ControlEntry> Of(UiSystem ui, string screen)
    {
        var single = ControlActions.Of(ui, screen).Select(a =>
        {
            var panel = ControlNames.Panel(a.Widget, screen);
            return new ControlEntry(screen, a.Id, ControlNames.Action(a.Id, a.Widget), a.Widget.Transform.Parent?.GameObject.Name ?? "", a.Widget.GameObject.Name, a.Binding)
            {
                Place = panel.Length == 0 ? screen : $"{screen}: {panel}",
            };
        }).ToList();
        var merged = single.GroupBy(e => (e.Place, Widget: e.Widget.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9'), e.Default))
            .Select(g => g.Count() == 1 ? g.First() : g.First() with { Ids = g.SelectMany(e => e.Ids).ToList(), Name = Common(g.Select(e => e.Name)), Widget = g.Key.Widget })
            .ToList();
        return merged.Select(e => merged.Count(o => o.Place == e.Place && o.Name == e.Name) > 1 ? e with { Name = ControlNames.Words(e.Widget) } : e).ToList();
    }

    /// <summary>The words the names of repeated controls share ("Buy for 500 $$" and "Buy for 1000 $$" give "Buy for …").</summary>
    private static string Common(IEnumerable<string> names)
    {
        var all = names.Select(n => n.Split(' ')).ToList();
        var shared = all[0].TakeWhile((w, i) => all.All(n => n.Length > i && n[i] == w)).ToList();
        return shared.Count == all[0].Length ? all[0].Length == 0 ? "" : string.Join(' ', all[0]) : string.Join(' ', shared) + " …";
    }
}
