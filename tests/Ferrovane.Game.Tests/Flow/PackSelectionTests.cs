/*
 * Checks the missions of content packs in mission selection: when they open, which page they are
 * on, what pressing one starts and what is said of a pack that can't be read. Each test writes its
 * packs into a PackFixture and calls Install before opening the scene, then turns the page,
 * because the first page holds the forty built-in missions. Progress is kept under keys such as
 * Pack.ridge.01, while missions are numbered from 41 across the packs. What was started is read
 * from static state: PackMissions.Playing, Loading.LeveltoLoad and the Levels1 slots.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Content;
using Ferrovane.Game.Tests.Menus;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Flow;

public sealed class PackSelectionTests : IDisposable
{
    private readonly PackFixture packs = new();

    public void Dispose() => packs.Dispose();

    [Fact]
    public void Pack_missions_follow_the_forty_each_open_once_the_one_before_it_in_its_pack_is_done_and_checked_once_done()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        app.Step(2);
        Assert.False(app.Shown("PackMission41"));
        app.Tap(Key.PageDown);
        Assert.True(app.Shown("PackMission41"));
        Assert.True(app.Shown("PackMission41Tag"));
        Assert.False(app.Shown("PackMission41L"));
        Assert.True(app.Shown("PackMission42L"));
        Assert.False(app.Shown("PackMission41Done"));

        // Written while the scene is open: one step is enough for the lock on 42 to go and the
        // check mark on 41 to appear. Mission 43 stays locked, as it waits for 42.
        app.Prefs.SetInt("Pack.ridge.01", 1);
        app.Step(1);
        Assert.False(app.Shown("PackMission42L"));
        Assert.True(app.Shown("PackMission43L"));
        Assert.True(app.Shown("PackMission41Done"));
        Assert.False(app.Shown("PackMission42Done"));
    }

    /// <summary>
    /// Five pack files (fifty missions, 41 to 90, where a row of fifteen showed only 41 to 55): every one is
    /// on a page that the page buttons reach and can be pressed there, and nothing on any page lies under the
    /// bottom banner, a 320 x 50 banner at the bottom centre.
    /// </summary>
    [Fact]
    public void Every_pack_mission_is_on_a_page_and_nothing_lies_under_the_bottom_banner()
    {
        foreach (var name in new[] { "ridge", "vale", "moor", "fell", "tarn" })
        {
            packs.Add(name + ".json", 6);
        }
        packs.Install();
        var app = new MenuHost();
        foreach (var pack in new[] { "ridge", "vale", "moor", "fell", "tarn" })
        {
            // Opens the second mission of every pack, so that 82, the second of the fifth block of
            // ten, can be pressed below whichever pack is numbered last.
            app.Prefs.SetInt($"Pack.{pack}.01", 1);
        }
        app.Open(SceneIndex.LevelSelection).Step(2);
        var pages = app.Component<MissionPages>();
        // On the 1280 x 720 screen this covers 480 to 800 across and 670 to 720 down.
        var banner = new RectF((1280 - AdSize.Banner.Width) / 2f, 720 - AdSize.Banner.Height, AdSize.Banner.Width, AdSize.Banner.Height);
        var seen = new SortedSet<int>();
        for (var page = 0; page < pages.Pages.Length; page++)
        {
            // Elements as wide as the screen are left out of the check; what remains is compared
            // with the banner on each page in turn.
            foreach (var w in app.Host.Scene.FindComponents<UiElement>().Where(w => w.GameObject.ActiveInHierarchy && w.Rect.W < 1280))
            {
                Assert.False(Overlap(w.Rect, banner), $"page {page}: {w.GameObject.Name} {w.Rect} lies under the bottom banner");
            }
            seen.UnionWith(Enumerable.Range(41, 50).Where(n => app.Shown($"PackMission{n}")));
            // Also pressed on the last page, one time more than there are pages to turn to, so the
            // page check after the loop shows that paging stops there and doesn't wrap round.
            app.Tap(Key.PageDown);
        }
        // A set gathered over all the pages, so a mission on no page leaves a gap here.
        Assert.Equal(Enumerable.Range(41, 50), seen);
        Assert.Equal(pages.Pages.Length - 1, pages.Page);
        Assert.False(pages.Next.Interactable);
        app.Click("PackMission82");
        Assert.Equal(82, PackMissions.Playing!.Info.Number);
    }

    [Fact]
    public void Playing_a_pack_mission_loads_its_scene_with_its_slot_and_only_its_slot()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost();
        // Mission 43 looks only at the one just before it, so 02 is enough to open it although 01
        // isn't done.
        app.Prefs.SetInt("Pack.ridge.02", 1);
        app.Open(SceneIndex.LevelSelection).Step(2);
        app.Tap(Key.PageDown);
        app.Click("PackMission43");
        Assert.Equal(43, PackMissions.Playing!.Info.Number);
        Assert.Equal(SceneIndex.GreenLand, Loading.LeveltoLoad);
        // Lists every slot that is set, so one left over from another mission would fail too.
        // Mission 43 is the third of its pack and has slot 3.
        Assert.Equal(new[] { 3 }, Enumerable.Range(1, 10).Where(Levels1.GetSlot));
        Assert.Contains("C_Pack_ridge_03", app.Services.Analytics.Events);
    }

    /// <summary>Pack mission 41 driven to its end: Next on the complete panel goes on to 42 through the loading screen, as its check mark shows 41 done.</summary>
    [Fact]
    public void Next_on_a_pack_missions_complete_panel_plays_the_next_mission_of_its_pack()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost();
        // Marks the tutorial as finished before the mission is driven.
        app.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        app.Open(SceneIndex.LevelSelection).Step(2);
        app.Tap(Key.PageDown);
        app.Click("PackMission41");
        app.Host.LoadScene(Loading.LeveltoLoad);
        app.Step();
        var view = new MissionView(app.Host, app.Component<GameplayManager>());
        var driver = new AutopilotPolicy();
        // Stops at the complete panel or after 24,000 frames, so a stuck train ends in the message
        // below and not in an endless loop. The driver acts before each step, so its controls
        // count in that frame.
        for (var f = 0; f < 60 * 400 && !view.Controller.CompletePanel.ActiveInHierarchy; f++)
        {
            driver.Drive(app.Host, view);
            app.Step();
        }
        Assert.True(view.Controller.CompletePanel.ActiveInHierarchy, "pack mission 41 did not complete");
        Assert.Equal(1, app.Prefs.GetInt("Pack.ridge.01"));

        app.Click(MissionHudNames.CompleteNext);
        app.StepUntilScene(SceneIndex.Loading, 60 * 30);

        Assert.Equal(SceneIndex.Loading, app.Host.Scene.BuildIndex);
        Assert.Equal(42, PackMissions.Playing!.Info.Number);
        Assert.Equal(SceneIndex.GreenLand, Loading.LeveltoLoad);
        // Slot 1 of the mission just finished must be cleared when slot 2 is set.
        Assert.Equal(new[] { 2 }, Enumerable.Range(1, 10).Where(Levels1.GetSlot));
    }

    [Fact]
    public void A_locked_pack_mission_does_not_start()
    {
        packs.Add("ridge.json", 6);
        packs.Install();
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        app.Step(2);
        // Calls Play directly, past the button, to show that the lock is checked there as well: 45
        // needs 44 done. The check below also needs Playing to be null beforehand.
        app.Component<PackSelection>().Play(45);
        Assert.Null(PackMissions.Playing);
    }

    [Fact]
    public void A_broken_pack_is_noted_by_file_and_first_fault_and_the_forty_are_all_there()
    {
        packs.Add("ridge.json", 6);
        // An empty object is valid JSON but no environment, so this pack fails while the good one
        // beside it must still load.
        packs.Write("broken.json", "{}");
        var loaded = packs.Install();
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        app.Step(2);
        Assert.All(Enumerable.Range(1, 40), n => Assert.True(app.Shown($"Mission{n:00}")));
        app.Tap(Key.PageDown);

        var note = app.Label("PacksBroken");
        // Install returns an entry for each pack, and the broken one is the entry without an
        // environment.
        var fault = loaded.Single(f => f.Env == null).Faults[0];
        Assert.StartsWith("Pack not loaded: broken.json", note.Text);
        // Cuts the fault after its first colon and space, which drops the place in front and keeps
        // the message the player should see. The next check makes sure that the folder's path
        // isn't shown either.
        Assert.EndsWith(fault[(fault.IndexOf(": ", StringComparison.Ordinal) + 2)..], note.Text);
        Assert.DoesNotContain(packs.Folder, note.Text);
        Assert.Null(Ferrovane.TestSupport.TextFit.Misfit(note));
        Assert.True(note.GameObject.ActiveInHierarchy);
        Assert.True(app.Shown($"PackMission{PackMissions.All.First().Info.Number}"));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: an element ending
    /// at 670 is clear of the banner starting there.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
}
