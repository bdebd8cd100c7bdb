/*
 * Checks the mission board, which marks finished missions, shows their records and decides which
 * card is framed and answers Enter. Most tests build a MissionBoard from bare cards and a
 * preference store in memory, call Show and then read the marks, labels and shortcuts off the
 * cards. The scene tests run the real mission selection through MenuHost and press keys. These set
 * the static TrainSelection.train1Selected before the scene opens.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Menus;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Flow;

public sealed class MissionBoardTests
{
    /// <summary>
    /// Tenths are cut and not rounded: 59,999 ms reads 0:59.9 and 61,083 ms reads 1:01.0. Minutes
    /// run on past the hour, so 3,600,000 ms reads 60:00.0. A zero counts as never set, and its
    /// part is left out together with the gap.
    /// </summary>
    [Theory]
    [InlineData(61_083, 175, "1:01.0  $175")]
    [InlineData(59_999, 0, "0:59.9")]
    [InlineData(0, 1200, "$1200")]
    [InlineData(3_600_000, 40, "60:00.0  $40")]
    [InlineData(0, 0, "")]
    public void Records_read_as_minutes_seconds_and_tenths_then_cash_leaving_out_what_was_never_set(int bestMs, int earnings, string text)
    {
        Assert.Equal(text, MissionBoard.RecordsText(bestMs, earnings));
    }

    /// <summary>Finished missions by completion key, and the mission the board offers next (0: none).</summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 1, 3 }, 2)]
    [InlineData(new[] { 2 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4 }, 0)]
    public void The_next_mission_is_the_first_open_one_not_finished_and_only_it_answers_enter(int[] finished, int next)
    {
        // With 1 and 3 finished, missions 2 and 4 are both open, since each has the one before it
        // done; the board must take the lower, 2. With only 2 finished it goes back to 1, which
        // needs nothing before it.
        var prefs = new MemoryPreferences();
        foreach (var n in finished)
        {
            prefs.SetInt(Key(n), 1);
        }
        var cards = Enumerable.Range(1, 4).Select(Card).ToArray();

        var board = new MissionBoard(prefs, cards);
        board.Show();

        // A next of 0 stands for no mission on offer, for which the board gives null.
        Assert.Equal(next == 0 ? null : cards[next - 1], board.Next);
        Assert.All(cards, c =>
        {
            var isNext = c == board.Next;
            Assert.Equal(isNext, c.NextMark.ActiveSelf);
            Assert.Equal(isNext ? Engine.UI.Key.Enter : Engine.UI.Key.None, c.Button.Shortcut);
            Assert.Equal(finished.Contains(Number(c)), c.FinishedMark.ActiveSelf);
        });
    }

    [Fact]
    public void Only_a_finished_mission_shows_its_records()
    {
        var prefs = new MemoryPreferences();
        // The completion key makes mission 1 finished; the records are stored under keys derived
        // from it and don't count as completion by themselves.
        prefs.SetInt(Key(1), 1);
        prefs.SetInt(RecordKeys.BestTimeMs(Key(1)), 90_500);
        prefs.SetInt(RecordKeys.BestEarnings(Key(1)), 320);
        // Records of a mission not (or no longer) finished are not shown.
        prefs.SetInt(RecordKeys.BestTimeMs(Key(2)), 80_000);
        var cards = Enumerable.Range(1, 2).Select(Card).ToArray();

        new MissionBoard(prefs, cards).Show();

        Assert.Equal("1:30.5  $320", cards[0].Records.Text);
        Assert.Equal("", cards[1].Records.Text);
    }

    [Fact]
    public void In_the_scene_enter_plays_the_next_mission_and_the_finished_ones_show_their_records()
    {
        var app = new MenuHost();
        app.Prefs.SetInt("Level01", 1);
        app.Prefs.SetInt("Level02", 1);
        app.Prefs.SetInt(RecordKeys.BestTimeMs("Level02"), 75_250);
        app.Prefs.SetInt(RecordKeys.BestEarnings("Level02"), 250);
        // The first train, so no mission asks for a stronger one first.
        TrainSelection.train1Selected = true;
        app.Open(SceneIndex.LevelSelection);

        Assert.True(app.Shown("Mission01Done"));
        Assert.True(app.Shown("Mission02Done"));
        Assert.False(app.Shown("Mission03Done"));
        // The stored 75,250 ms is 1:15.25, cut to 1:15.2.
        Assert.Equal("1:15.2  $250", app.Label("Mission02Records").Text);
        Assert.True(app.Shown("Mission03Next"));
        Assert.False(app.Shown("Mission01Next"));

        app.Host.Input.Tap(Engine.UI.Key.Enter);
        app.Step(2);

        Assert.Equal(MissionTable.SceneOf(3), Loading.LeveltoLoad);
        // The load may still be waiting or may already have happened after two steps, so the
        // pending scene is looked at first and the current one otherwise.
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad ?? app.Host.Scene.BuildIndex);
        Assert.True(Levels1.GetSlot(MissionTable.SlotOf(3)));
    }

    /// <summary>Which card the focus is on (0: none, -1: a button that is no card), and the card framed and answering Enter.</summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(-1, 0, 0)]
    public void The_next_mission_frame_and_enter_follow_the_focus(int focusedCard, int framed, int enter)
    {
        var prefs = new MemoryPreferences();
        // Finishing only mission 1 makes 2 the next mission in all four rows.
        prefs.SetInt(Key(1), 1);
        var cards = Enumerable.Range(1, 3).Select(Card).ToArray();
        var board = new MissionBoard(prefs, cards);
        board.Show();
        var other = new GameObject("Back").AddComponent<Button>();

        // With no focus, mission 2 has both the frame and Enter. Focus on any card removes the
        // frame and gives Enter to that card, even to the finished mission 1. Focus on a button
        // that is no card leaves neither, so Enter is free for that button.
        board.Follow(focusedCard switch { 0 => null, -1 => other, _ => cards[focusedCard - 1].Button });

        Assert.All(cards, c =>
        {
            Assert.Equal(Number(c) == framed, c.NextMark.ActiveSelf);
            Assert.Equal(Number(c) == enter ? Engine.UI.Key.Enter : Engine.UI.Key.None, c.Button.Shortcut);
        });
    }

    [Fact]
    public void In_the_scene_tab_to_back_takes_the_frame_off_the_next_mission_and_enter_presses_back()
    {
        var app = new MenuHost();
        TrainSelection.train1Selected = true;
        app.Open(SceneIndex.LevelSelection);
        Assert.True(app.Shown("Mission01Next"));

        Assert.True(app.Host.Ui.SetFocus(app.Button("BackButton")));
        app.Step();

        Assert.False(app.Shown("Mission01Next"));
        Assert.Equal(Engine.UI.Key.None, app.Button("Mission01").Shortcut);
        // Only the shortcut is taken away; the mission can still be pressed.
        Assert.True(app.Button("Mission01").CanInteract);

        // With Mission01 no longer answering Enter, the key must reach the focused Back button and
        // lead to train selection.
        app.Host.Input.Tap(Engine.UI.Key.Enter);
        app.Step(2);

        Assert.Equal(SceneIndex.TrainSelection, app.Host.PendingSceneLoad ?? app.Host.Scene.BuildIndex);
    }

    /// <summary>
    /// Two digits, so mission 1 gives Level01, the same form of key that the scene tests write by
    /// hand.
    /// </summary>
    private static string Key(int n) => $"Level{n:00}";

    /// <summary>
    /// Skips the five letters of "Level" to get the number back, so it must change together with
    /// Key.
    /// </summary>
    private static int Number(MissionCard c) => int.Parse(c.CompletionKey[5..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds a card without a scene. Its second argument is the key of the mission before, or null
    /// for mission 1, which is therefore open from the start.
    /// </summary>
    private static MissionCard Card(int n)
    {
        var button = new GameObject("Mission" + n).AddComponent<Button>();
        var records = new GameObject("Records" + n).AddComponent<Label>();
        return new MissionCard(Key(n), n == 1 ? null : Key(n - 1), button, new GameObject("Done" + n), records, new GameObject("Next" + n));
    }
}
