/*
 * Checks the mission selection screen: locks, slot flags, the train recommendation panel and the
 * start of a mission. A tap logs its event and then either opens the panel or stores the target in
 * Loading.LeveltoLoad and requests the loading scene; the panel's buttons lead on to that same
 * start or back to the screen. Two similar names must be kept apart: a preference such as
 * "Level20" records that mission 20 is completed, while the static Levels1.Level06 is a slot flag,
 * which mission 21 sets.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Menus;

public sealed class LevelSelectionTests
{
    [Fact]
    public void A_fresh_install_opens_only_mission_1_and_each_completion_opens_the_next_mission_the_next_frame()
    {
        var app = new MenuHost().Open(SceneIndex.LevelSelection);

        Assert.True(app.Shown("Mission01"));
        Assert.All(Enumerable.Range(2, 39), n => Assert.True(app.Shown($"Level{n:00}L"), $"mission {n} open"));
        // The lock image lies over the button and takes the hit, so a locked mission cannot be
        // tapped.
        Assert.Same(app.Object("Level02L").GetComponent<Image>(), app.Host.Ui.HitTest(app.Button("Mission02").Rect.Center));

        app.Prefs.SetInt("Level01", 1);
        // Only a stored 1 counts as completed here: the 2 for mission 5 leaves mission 6 locked,
        // as checked below.
        app.Prefs.SetInt("Level05", 2);
        app.Prefs.SetInt("Level39", 1);
        app.Step();

        Assert.False(app.Shown("Level02L"));
        Assert.True(app.Shown("Level03L"));
        Assert.True(app.Shown("Level06L"));
        Assert.False(app.Shown("Level40L"));
        Assert.Same(app.Button("Mission02"), app.Host.Ui.HitTest(app.Button("Mission02").Rect.Center));
    }

    [Fact]
    public void Opening_the_screen_clears_every_slot_flag_hides_the_panel_and_logs_its_event()
    {
        var app = new MenuHost();
        // Set after the host is built and before the screen opens, so that only the opening itself
        // can clear them.
        Levels1.Level06 = true;
        Levels1.Level33 = true;
        app.Open(SceneIndex.LevelSelection);

        Assert.All(Enumerable.Range(1, 40), n => Assert.False(Levels1.GetSlot(n)));
        Assert.False(app.Shown("TrainRecommendation"));
        Assert.True(app.Host.KeepAwake);
        Assert.Equal(new[] { "C_041_LevelSelectionSceneLoaded" }, app.Services.Analytics.Events);
    }

    /// <summary>
    /// A slot is not unique to a mission: missions 1 and 6 both use slot 1 and differ in the scene
    /// they load.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1, "C_001_Level1")]
    [InlineData(6, 5, 1, "C_006_Level6")]
    [InlineData(17, 4, 2, "C_017_Level17")]
    [InlineData(20, 7, 5, "C_020_Level20")]
    [InlineData(21, 4, 6, "C_021_Level21")]
    [InlineData(37, 4, 7, "C_037_Level37")]
    [InlineData(40, 7, 10, "C_040_Level40")]
    public void A_mission_without_a_recommendation_starts_at_once_in_its_scene_with_its_slot_flag(int mission, int scene, int slot, string analyticsEvent)
    {
        var app = new MenuHost();
        // Completing the mission before unlocks this one, so mission 21 needs Level20; mission 1
        // has none before it, and Math.Max keeps the key at Level01.
        app.Prefs.SetInt(PrefKeys.Level(Math.Max(1, mission - 1)), 1);
        // No tier is offered over flag 1, so the panel stays out of the way.
        TrainSelection.train1Selected = true;
        app.Open(SceneIndex.LevelSelection);
        // Must come after the opening, which clears the slot flags and would leave nothing for the
        // tap to clean up.
        OtherGroupFlags(slot);

        app.Click($"Mission{mission:00}");

        Assert.Equal(new[] { slot }, SetSlots());
        Assert.Equal(scene, app.Component<Levels1>().EnvtoLoad);
        Assert.Equal(scene, Loading.LeveltoLoad);
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad);
        Assert.Equal(analyticsEvent, app.Services.Analytics.Events[^1]);
        Assert.True(TrainSelection.train1Selected);
    }

    [Fact]
    public void A_mission_tapped_after_a_closed_panel_of_the_other_group_starts_with_its_flag_alone()
    {
        var app = new MenuHost();
        app.Prefs.SetInt("Level01", 1);
        app.Prefs.SetInt("Level20", 1);
        TrainSelection.train3Selected = true;
        app.Open(SceneIndex.LevelSelection);

        app.Click("Mission02");
        app.Click("BackfromRecommendation");
        app.Click("Mission21");
        app.Click("RecommendationDeny");

        // A flag left behind by the abandoned mission 2 would appear here beside 6.
        Assert.Equal(new[] { 6 }, SetSlots());
        Assert.Equal(SceneIndex.Snow, Loading.LeveltoLoad);
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad);
    }

    [Fact]
    public void Mission_2_with_the_first_train_and_600_cash_offers_the_second_train_and_buying_it_starts_the_mission()
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 600);
        app.Prefs.SetInt("Level01", 1);
        TrainSelection.train3Selected = true;
        app.Open(SceneIndex.LevelSelection);

        app.Click("Mission02");

        Assert.True(app.Shown("TrainRecommendation"));
        Assert.Equal(new[] { true, false, false, false }, Enumerable.Range(0, 4).Select(e => app.Shown("TrainImage" + e)));
        Assert.True(app.Shown("BuyByCash"));
        Assert.False(app.Shown("SelectBtn"));
        Assert.Equal(2, app.Prefs.GetInt(PrefKeys.RecommendedTrain));
        // The event is logged at the tap, but the start waits until the panel is answered.
        Assert.Null(app.Host.PendingSceneLoad);
        Assert.Equal("C_002_Level2", app.Services.Analytics.Events[^1]);

        app.Click("BuyByCash");

        // The second train costs 500, so 600 leaves 100.
        Assert.Equal(100, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(1, app.Prefs.GetInt("Train2Purchased"));
        Assert.Equal(new[] { 2 }, Enumerable.Range(1, 7).Where(TrainSelection.GetTrainFlag));
        Assert.True(Levels1.Level02);
        Assert.Equal(SceneIndex.Desert, Loading.LeveltoLoad);
        app.StepUntilScene(SceneIndex.Loading, 2);
        app.StepUntilScene(SceneIndex.Desert, 800);
        // The slot flag has to survive both scene changes, since it tells which mission was
        // chosen.
        Assert.True(Levels1.Level02);
    }

    [Fact]
    public void Mission_21_with_train_6_starts_at_once_in_scene_4()
    {
        var app = new MenuHost();
        app.Prefs.SetInt("Level20", 1);
        // Mission 21 does carry a recommendation for weaker trains, as the test above shows with
        // train 3; flag 6 is not among those it is offered over.
        TrainSelection.train6Selected = true;
        app.Open(SceneIndex.LevelSelection);

        app.Click("Mission21");

        Assert.False(app.Shown("TrainRecommendation"));
        Assert.True(Levels1.Level06);
        Assert.Equal(SceneIndex.Snow, Loading.LeveltoLoad);
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad);
    }

    [Fact]
    public void Coming_back_after_mission_21_and_tapping_mission_1_leaves_only_its_flag()
    {
        var app = new MenuHost().Open(SceneIndex.LevelSelection);
        // Mission 21 is still locked on a fresh install, so its handler is called directly instead
        // of clicking the button.
        app.Component<Levels1>().level21();
        app.Open(SceneIndex.LevelSelection);

        app.Component<Levels1>().level1();

        Assert.Equal(new[] { 1 }, SetSlots());
    }

    /// <summary>
    /// The pairs around a price pin the boundary: 1999 is too little for mission 14's train and
    /// 2000 is enough. The owned rows have no cash, so selecting cannot depend on it.
    /// </summary>
    [Theory]
    [InlineData(14, 1999, 0, false, false)]
    [InlineData(14, 2000, 0, true, false)]
    [InlineData(14, 0, 1, false, true)]
    [InlineData(3, 499, 0, false, false)]
    [InlineData(9, 1000, 0, true, false)]
    [InlineData(12, 0, 1, false, true)]
    public void The_panel_offers_buying_only_when_the_cash_covers_it_and_selecting_only_when_owned(int mission, int cash, int owned, bool buy, bool select)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, cash);
        // Turns the tier into the recommended value, which also names the ownership key and, less
        // 2, the picture: mission 14 gives 5, Train5Purchased and TrainImage3.
        var recommended = MissionTable.Get(mission).Tier switch { RecommendationTier.A => 2, RecommendationTier.B => 3, RecommendationTier.C => 4, _ => 5 };
        app.Prefs.SetInt($"Train{recommended}Purchased", owned);
        TrainSelection.train3Selected = true;
        app.Open(SceneIndex.LevelSelection);

        // Looks the handler up by name, which avoids unlocking each mission first; the handlers
        // must therefore stay public and keep the level-plus-number name.
        typeof(Levels1).GetMethod("level" + mission)!.Invoke(app.Component<Levels1>(), null);

        Assert.True(app.Shown("TrainRecommendation"));
        Assert.True(app.Shown("TrainImage" + (recommended - 2)));
        Assert.Equal(recommended, app.Prefs.GetInt(PrefKeys.RecommendedTrain));
        Assert.Equal(buy, app.Shown("BuyByCash"));
        Assert.Equal(select, app.Shown("SelectBtn"));
        // Declining and going back must work even in the rows where neither buy nor select is
        // shown.
        Assert.True(app.Button("RecommendationDeny").CanInteract);
        Assert.True(app.Button("BackfromRecommendation").CanInteract);
    }

    /// <summary>
    /// Flag numbers do not follow strength. Read together, the rows rank the flags 3, 2, 4, 5, 1
    /// from weakest to strongest: mission 5 is offered over 3 but not 2, mission 6 over 2 but not
    /// 4, and so on.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(5, 2, false)]
    [InlineData(6, 2, true)]
    [InlineData(6, 4, false)]
    [InlineData(10, 4, true)]
    [InlineData(10, 5, false)]
    [InlineData(14, 5, true)]
    [InlineData(14, 1, false)]
    [InlineData(30, 7, false)]
    public void Each_tier_is_offered_over_the_trains_weaker_than_its_own(int mission, int chosenFlag, bool offered)
    {
        var app = new MenuHost();
        TrainSelection.SetTrainFlag(chosenFlag, true);
        app.Open(SceneIndex.LevelSelection);

        typeof(Levels1).GetMethod("level" + mission)!.Invoke(app.Component<Levels1>(), null);

        Assert.Equal(offered, app.Shown("TrainRecommendation"));
        // The two outcomes exclude each other: either the panel opens or the mission starts, and a
        // tap never does both or neither.
        Assert.Equal(!offered, app.Host.PendingSceneLoad == SceneIndex.Loading);
    }

    [Fact]
    public void The_panel_buttons_follow_a_change_of_cash_or_ownership_while_it_is_open()
    {
        var app = new MenuHost();
        TrainSelection.train3Selected = true;
        app.Open(SceneIndex.LevelSelection);
        app.Component<Levels1>().level14();
        Assert.False(app.Shown("BuyByCash") || app.Shown("SelectBtn"));

        app.Prefs.SetInt(PrefKeys.PrizeMoney, 2000);
        app.Step();
        Assert.True(app.Shown("BuyByCash"));

        // The cash still covers the price, so this shows that ownership takes buy away and puts
        // select in its place.
        app.Prefs.SetInt("Train5Purchased", 1);
        app.Step();
        Assert.False(app.Shown("BuyByCash"));
        Assert.True(app.Shown("SelectBtn"));
    }

    [Fact]
    public void Selecting_the_owned_recommended_train_replaces_only_the_first_five_train_flags()
    {
        var app = new MenuHost();
        app.Prefs.SetInt("Train4Purchased", 1);
        TrainSelection.train3Selected = true;
        app.Open(SceneIndex.LevelSelection);
        app.Component<Levels1>().level10();

        app.Click("SelectBtn");

        // The train with recommended value 4 has flag 5, and the earlier flag 3 must be gone.
        Assert.Equal(new[] { 5 }, Enumerable.Range(1, 7).Where(TrainSelection.GetTrainFlag));
        Assert.Equal(SceneIndex.Desert, Loading.LeveltoLoad);
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad);
        // Selecting an owned train costs nothing, so a purse of 0 stays at 0 and does not go
        // negative.
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.PrizeMoney));
    }

    [Fact]
    public void Carrying_on_starts_with_the_current_train_and_closing_stays_on_the_screen()
    {
        var app = new MenuHost();
        TrainSelection.train2Selected = true;
        app.Open(SceneIndex.LevelSelection);
        var levels = app.Component<Levels1>();

        levels.level7();
        app.Click("BackfromRecommendation");
        Assert.False(app.Shown("TrainRecommendation"));
        Assert.Null(app.Host.PendingSceneLoad);

        // Opened a second time to show that closing the panel leaves the mission ready to be
        // tapped again.
        levels.level7();
        app.Click("RecommendationDeny");
        Assert.False(app.Shown("TrainRecommendation"));
        Assert.True(TrainSelection.train2Selected);
        Assert.Equal(SceneIndex.GreenLand, Loading.LeveltoLoad);
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad);
    }

    /// <summary>
    /// 0 means no recommendation, and 7 is a value with no train behind it; both must be handled
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Panel_buttons_with_no_recommended_train_leave_the_selection_and_buying_does_nothing(int recommended)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 5000);
        app.Prefs.SetInt(PrefKeys.RecommendedTrain, recommended);
        TrainSelection.train4Selected = true;
        app.Open(SceneIndex.LevelSelection);
        var levels = app.Component<Levels1>();

        levels.BuyByCashMethod();
        Assert.Null(app.Host.PendingSceneLoad);
        Assert.Equal(5000, app.Prefs.GetInt(PrefKeys.PrizeMoney));

        // Unlike buying, selecting still starts the mission, with the train that was already
        // chosen.
        levels.SelectBtnRecommendedPanel();
        Assert.True(TrainSelection.train4Selected);
        Assert.Equal(SceneIndex.Loading, app.Host.PendingSceneLoad);
    }

    [Fact]
    public void The_back_button_returns_to_train_selection_and_a_held_key_does_not_carry_on_to_the_menu()
    {
        var app = new MenuHost().Open(SceneIndex.LevelSelection);

        // The key stays down through the scene change, and the train selection screen also reacts
        // to it; only a new press may count there, or the player would fall through to the menu.
        app.Host.Input.Hold(Key.Backspace);
        app.Step();
        Assert.Equal(SceneIndex.TrainSelection, app.Host.PendingSceneLoad);
        app.Step(10);

        Assert.Equal(SceneIndex.TrainSelection, app.Host.Scene.BuildIndex);
        Assert.Null(app.Host.PendingSceneLoad);
    }

    [Fact]
    public void The_music_setting_is_applied_every_frame()
    {
        var app = new MenuHost().Open(SceneIndex.LevelSelection);

        // The setting reads the other way round from its name: 1 pauses the audio and 0 lets it
        // play.
        app.Prefs.SetInt(PrefKeys.OnMusic, 1);
        app.Step();
        Assert.True(app.Host.Audio.Paused);
        app.Prefs.SetInt(PrefKeys.OnMusic, 0);
        app.Step();
        Assert.False(app.Host.Audio.Paused);
    }

    /// <summary>
    /// Plants two stale flags, one in the other group and one in the mission's own, treating slots
    /// up to 5 as the first group. Slot 1 gets 8 and 2, slot 7 gets 3 and 6; the inner choices make
    /// sure the mission's own slot is not planted, which would hide a missing set.
    /// </summary>
    private static void OtherGroupFlags(int slot)
    {
        Levels1.SetSlot(slot <= 5 ? 8 : 3, true);
        Levels1.SetSlot(slot <= 5 ? (slot == 1 ? 2 : 1) : (slot == 6 ? 7 : 6), true);
    }

    /// <summary>
    /// Lists the set slots in ascending order over the full range, so comparing with one number
    /// also proves that the others are clear.
    /// </summary>
    private static int[] SetSlots() => Enumerable.Range(1, 40).Where(Levels1.GetSlot).ToArray();
}
