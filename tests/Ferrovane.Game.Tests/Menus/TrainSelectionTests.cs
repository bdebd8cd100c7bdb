/*
 * Drives the train showroom through a menu host: opening, browsing, buying, choosing a train,
 * leaving, and the camera and model motion in between. Tests set preferences before the screen
 * opens, then press keys, click or call handlers, and step frames at 60 to the second. Train flags
 * and the "not enough money" state are static, so they outlive the screen, and several tests rely
 * on that. Choosing a train starts a 3 s departure that ends in mission selection.
 */
using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Menus;

public sealed class TrainSelectionTests
{
    [Theory]
    [InlineData(0, "$$: 0")]
    [InlineData(7, "$$: 7")]
    [InlineData(1500, "$$: 1500")]
    public void The_balance_is_plain_decimal(int cash, string text)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, cash);
        app.Open(SceneIndex.TrainSelection);

        Assert.Equal(text, app.Label("PrizeMoneyText").Text);
    }

    [Fact]
    public void The_showroom_opens_on_the_first_train_with_every_train_flag_cleared()
    {
        var app = new MenuHost();
        // Two flags are set beforehand so that the clearing can be seen to happen: one of a train
        // with a model and one of a train without.
        TrainSelection.train5Selected = true;
        TrainSelection.train7Selected = true;
        app.Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();

        Assert.All(Enumerable.Range(1, 7), n => Assert.False(TrainSelection.GetTrainFlag(n)));
        Assert.Equal(new[] { 1, 2, 2, 2, 2 }, Forward(selection));
        Assert.True(app.Shown("Select0") && app.Shown("Specs0") && app.Shown("Name0"));
        Assert.False(app.Shown("btnback"));
        Assert.All(selection.FireEffects, e => Assert.False(e.IsShown()));
        Assert.True(app.Host.KeepAwake);
        Assert.Equal(new[] { "B_010_TrainSelectionSceneLoaded" }, app.Services.Analytics.Events);
    }

    /// <summary>
    /// Back in the showroom after a drive, the train last driven is presented first (its card, model and camera),
    /// as long as it is still owned; otherwise the first train.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(4, true, 4)]
    [InlineData(2, false, 0)]
    [InlineData(0, true, 0)]
    public void The_showroom_opens_on_the_train_last_driven_while_it_is_owned(int driven, bool owned, int opens)
    {
        var app = new MenuHost();
        var train = TrainTable.AtPosition(driven);
        // A null key marks a train that needs no purchase, as at position 0. The others get their
        // ownership written before the screen opens.
        if (train.OwnershipKey != null)
        {
            app.Prefs.SetInt(train.OwnershipKey, 1);
        }
        app.Open(SceneIndex.TrainSelection);
        for (var i = 0; i < driven; i++)
        {
            Tap(app, Key.Right);
        }
        if (owned)
        {
            app.Click("Select" + driven);
            // 3.1 s is just past the 3 s departure, so mission selection has been reached by then.
            app.Step(app.Frames(3.1f));
            Assert.Equal(SceneIndex.LevelSelection, app.Host.Scene.BuildIndex);
        }
        else
        {
            // This case skips the drive: it takes the ownership away and sets the flag by hand, as
            // if the train had been driven earlier. The flag alone must not bring the train
            // forward, so position 0 opens.
            app.Prefs.SetInt(train.OwnershipKey!, 0);
            TrainSelection.SetTrainFlag(train.Flag, true);
        }

        app.Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();

        Assert.Equal(opens, selection.Index);
        Assert.True(app.Shown("Specs" + opens) && app.Shown("Name" + opens) && app.Shown("Select" + opens));
        // The presented train's animator holds 1 and the others hold 2. Opening on position 2
        // gives 2, 2, 1, 2, 2.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == opens ? 1 : 2), Forward(selection));
        Assert.True(Vector3.Distance(selection.EndMarker[opens].Position, selection.Cam.Transform.Position) < 0.01f, "the camera is not at the card's pose");
    }

    [Fact]
    public void Browsing_moves_the_presented_train_and_its_buttons_and_stops_at_both_ends()
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();

        for (var position = 1; position <= 4; position++)
        {
            Tap(app, Key.Right);
            Assert.Equal(position, selection.Index);
            Assert.Equal(2, selection.trains[position - 1].GetComponent<Animator>()!.GetInteger("Forward"));
            Assert.Equal(1, selection.trains[position].GetComponent<Animator>()!.GetInteger("Forward"));
            Assert.True(app.Shown("Select" + position) && app.Shown("Specs" + position) && app.Shown("Name" + position));
            Assert.False(app.Shown("Select" + (position - 1)) || app.Shown("Specs" + (position - 1)) || app.Shown("Name" + (position - 1)));
        }
        Assert.False(app.Shown("btnnext"));
        // One more press at the last train must leave the index at 4 and not wrap round to 0.
        Tap(app, Key.Right);
        Assert.Equal(4, selection.Index);

        for (var position = 3; position >= 0; position--)
        {
            Tap(app, Key.Left);
            Assert.Equal(position, selection.Index);
            Assert.Equal(1, selection.trains[position].GetComponent<Animator>()!.GetInteger("Forward"));
            Assert.Equal(2, selection.trains[position + 1].GetComponent<Animator>()!.GetInteger("Forward"));
        }
        Assert.False(app.Shown("btnback"));
        Assert.True(app.Shown("btnnext"));
    }

    /// <summary>
    /// The handler number gives the place in the showroom, while the flag is a separate number: the
    /// first train sets flag 3 and the fifth sets flag 1. Events and fire effects follow the
    /// handler, so handler 4 lights the effect at index 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "B_005_Train1Selected")]
    [InlineData(2, 2, "B_006_Train2Selected")]
    [InlineData(3, 4, "B_007_Train3Selected")]
    [InlineData(4, 5, "B_008_Train4Selected")]
    [InlineData(5, 1, "B_009_Train5Selected")]
    public void Choosing_a_train_sets_its_flag_and_opens_mission_selection_three_seconds_later(int handler, int flag, string analyticsEvent)
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();
        // A stale flag is set first to prove that choosing a train clears the others and does not
        // merely add its own.
        TrainSelection.train7Selected = true;

        typeof(TrainSelection).GetMethod($"train0{handler}selected")!.Invoke(selection, null);

        Assert.Equal(new[] { flag }, Enumerable.Range(1, 7).Where(TrainSelection.GetTrainFlag));
        // After a choice the index is no longer a card position but the marker for a departure
        // under way.
        Assert.Equal(TrainSelection.ChosenIndex, selection.Index);
        Assert.False(app.Shown("Canvas"));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == handler - 1), selection.FireEffects.Select(e => e.IsShown()));
        Assert.Equal(analyticsEvent, app.Services.Analytics.Events[^1]);
        // The wait is 3 s, or 180 frames: no load is pending after 179, and one is after the next.
        app.Step(179);
        Assert.Null(app.Host.PendingSceneLoad);
        app.Step();
        Assert.Equal(SceneIndex.LevelSelection, app.Host.PendingSceneLoad);
    }

    [Theory]
    [InlineData("train06selected", 6)]
    [InlineData("train07selected", 7)]
    public void Choosing_without_a_model_sets_its_flag_alone_and_logs_nothing(string handler, int flag)
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();

        typeof(TrainSelection).GetMethod(handler)!.Invoke(selection, null);
        app.Step(180);

        Assert.Equal(new[] { flag }, Enumerable.Range(1, 7).Where(TrainSelection.GetTrainFlag));
        Assert.All(selection.FireEffects, e => Assert.False(e.IsShown()));
        // The one event is the one logged when the scene opened, so the choice itself added none.
        Assert.Single(app.Services.Analytics.Events);
        Assert.Equal(SceneIndex.LevelSelection, app.Host.PendingSceneLoad);
    }

    /// <summary>
    /// Buying at position n writes the key "Train" + n and the receipt numbered n + 1; position 1
    /// also writes Train1Purchased and position 4 also writes Train6Purchased. These names are
    /// saved preferences, so changing one would lose purchases already made.
    /// </summary>
    [Theory]
    [InlineData(1, 500, new[] { "Train1", "Train2Purchased", "Train1Purchased" })]
    [InlineData(2, 1000, new[] { "Train2", "Train3Purchased" })]
    [InlineData(3, 1500, new[] { "Train3", "Train4Purchased" })]
    [InlineData(4, 2000, new[] { "Train4", "Train5Purchased", "Train6Purchased" })]
    public void Buying_with_exactly_the_price_leaves_nothing_and_writes_receipt_and_ownership(int position, int price, string[] keys)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, price);
        app.Open(SceneIndex.TrainSelection);
        Browse(app, position);

        // The buy button asks first and shows what the purchase leaves; nothing is bought yet.
        Tap(app, Key.Enter);
        Assert.True(app.Shown("PurchaseConfirm"));
        Assert.Equal($"Buy {TrainTable.AtPosition(position).Name} for {price} $$?", app.Label("PurchaseQuestion").Text);
        Assert.Equal("Balance after: 0 $$", app.Label("PurchaseBalanceAfter").Text);
        Assert.Equal(price, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Single(app.Services.Analytics.Events);

        Tap(app, Key.Enter);

        Assert.False(app.Shown("PurchaseConfirm"));
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal("$$: 0", app.Label("PrizeMoneyText").Text);
        // Keeping the entries with value 1 leaves out the cash, which is 0 by now, so what remains
        // are the keys the purchase wrote.
        var written = app.Prefs.Snapshot().Where(kv => kv.Value == 1).Select(kv => kv.Key).OrderBy(k => k);
        Assert.Equal(keys.OrderBy(k => k), written);
        Assert.False(app.Object("PurchasedLockbtn" + position).ActiveSelf);
        Assert.False(app.Shown("LockText"));
        Assert.Equal($"B_00{position}_Train{position}Purchased", app.Services.Analytics.Events[^1]);
        // Buying must not choose the train as well; that takes another press.
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(TrainSelection.GetTrainFlag(n)));
    }

    [Fact]
    public void The_choose_button_of_a_train_not_owned_is_covered_by_its_buy_button_until_bought()
    {
        var app = new MenuHost();
        // 499 is one short of the price of 500, so the first Enter is refused and shows the
        // message. With 500 the same key asks, then buys, and then, with the cover gone, chooses
        // the train.
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 499);
        app.Open(SceneIndex.TrainSelection);
        Browse(app, 1);
        var choose = app.Button("Select1");

        Assert.Same(app.Button("PurchasedLockbtn1"), app.Host.Ui.HitTest(choose.Rect.Center));
        Tap(app, Key.Enter);
        Assert.False(TrainSelection.train2Selected);
        Assert.True(app.Shown("LockText"));

        app.Prefs.SetInt(PrefKeys.PrizeMoney, 500);
        Tap(app, Key.Enter);
        Assert.True(app.Shown("PurchaseConfirm"));
        Tap(app, Key.Enter);
        Assert.Same(choose, app.Host.Ui.HitTest(choose.Rect.Center));
        Tap(app, Key.Enter);
        Assert.True(TrainSelection.train2Selected);
    }

    [Fact]
    public void Too_little_cash_shows_the_message_for_two_seconds_and_re_enables_only_the_first_three_buy_buttons()
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, 499);
        app.Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();
        var buyButtons = Enumerable.Range(1, 4).Select(k => app.Button("PurchasedLockbtn" + k)).ToArray();
        foreach (var b in buyButtons)
        {
            b.Interactable = false;
        }

        // Calling the handler directly goes round the disabled button. The purchase event is
        // logged for a refused attempt too, while the cash and the ownership stay as they were.
        selection.PurchaseTrain04();
        Assert.True(TrainSelection.NotEnoughMoney);
        Assert.Equal("B_004_Train4Purchased", app.Services.Analytics.Events[^1]);
        app.Step(60);
        // A second refusal halfway must not restart the countdown. The message is still up after
        // 60 + 59 = 119 frames and gone after 121, counted from the first refusal.
        selection.PurchaseTrain01();
        app.Step(59);
        Assert.True(app.Shown("LockText"));
        app.Step(2);

        Assert.False(app.Shown("LockText"));
        Assert.False(TrainSelection.NotEnoughMoney);
        Assert.Equal(2f, selection.timer);
        // The fourth buy button was disabled above and stays so, because the end of the message
        // frees the first three alone.
        Assert.Equal(new[] { true, true, true, false }, buyButtons.Select(b => b.Interactable));
        Assert.Equal(499, app.Prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(0, app.Prefs.GetInt("Train5Purchased"));
    }

    [Fact]
    public void A_message_still_running_when_the_screen_was_left_shows_on_the_next_visit_until_its_countdown_ends()
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        app.Component<TrainSelection>().PurchaseTrain02();
        // The flag is static and survives leaving the screen, but the countdown belongs to the
        // component and starts again in full. Had these 30 frames counted, the message would end
        // about 90 frames into the next visit; it is still shown after 118.
        app.Step(30);
        app.Open(SceneIndex.MainMenu);

        app.Open(SceneIndex.TrainSelection);
        Assert.True(app.Shown("LockText"));
        app.Step(118);
        Assert.True(app.Shown("LockText"));
        app.Step(2);
        Assert.False(app.Shown("LockText"));
    }

    [Fact]
    public void Owned_trains_show_their_choose_button_from_the_first_frame()
    {
        var app = new MenuHost();
        app.Prefs.SetInt("Train3Purchased", 1);
        app.Prefs.SetInt("Train5Purchased", 1);
        app.Open(SceneIndex.TrainSelection);

        // A receipt's number is one above the position, so Train3Purchased and Train5Purchased
        // hide the buttons at positions 2 and 4. No frame is stepped after opening, so a cover
        // that vanished a frame late would fail here.
        Assert.Equal(new[] { true, false, true, false }, Enumerable.Range(1, 4).Select(k => app.Object("PurchasedLockbtn" + k).ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(TrainSelection.ChosenIndex)]
    public void The_back_key_returns_to_the_main_menu_in_every_state(int state)
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();
        if (state == TrainSelection.ChosenIndex)
        {
            // In this state a departure to mission selection is already counting down when the
            // back key is pressed.
            selection.train01selected();
        }
        else
        {
            Browse(app, state);
        }

        app.Host.Input.Hold(Key.Escape);
        app.Step();
        Assert.Equal(SceneIndex.MainMenu, app.Host.PendingSceneLoad);
        app.Host.Input.Release(Key.Escape);
        app.Step();

        Assert.Equal(SceneIndex.MainMenu, app.Host.Scene.BuildIndex);
        // 240 frames outlast the 180 of the departure, so a countdown that survived the scene
        // change would show up here as a jump to mission selection.
        app.Step(240);
        Assert.Equal(SceneIndex.MainMenu, app.Host.Scene.BuildIndex);
    }

    /// <summary>
    /// The card changes on the press; the camera glides and the models roll for about a second, so a
    /// frame just after the press still shows the previous train in front. By 90 frames all three agree.
    /// </summary>
    [Fact]
    public void After_next_the_camera_and_both_models_settle_on_the_card_within_a_second_and_a_half()
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();
        // The opening motion has to settle first, or the distances measured below would not be the
        // full way to travel.
        app.Step(240);
        var cam = selection.Cam.Transform;
        var (arriving, leaving) = (selection.trains[1].GetComponent<ShowroomSlide>()!, selection.trains[0].GetComponent<ShowroomSlide>()!);
        var camWay = Vector3.Distance(cam.Position, selection.EndMarker[1].Position);
        var arriveWay = Vector3.Distance(arriving.Transform.LocalPosition, arriving.Front);
        var leaveWay = Vector3.Distance(leaving.Transform.LocalPosition, leaving.Back);

        Tap(app, Key.Right);
        Assert.True(app.Shown("Specs1"));
        // The tap has run two frames, and more than 80% of the way must still lie ahead. This
        // catches a model that jumps to the front instead of rolling there.
        Assert.True(Vector3.Distance(arriving.Transform.LocalPosition, arriving.Front) > 0.8f * arriveWay, "the next train is out already");
        // With the two frames of the tap this makes 90, or 1.5 s. By then less than 5% of each
        // distance may be left.
        app.Step(88);

        Assert.True(Vector3.Distance(cam.Position, selection.EndMarker[1].Position) < 0.05f * camWay);
        Assert.True(Vector3.Distance(arriving.Transform.LocalPosition, arriving.Front) < 0.05f * arriveWay);
        Assert.True(Vector3.Distance(leaving.Transform.LocalPosition, leaving.Back) < 0.05f * leaveWay);
    }

    [Fact]
    public void The_camera_glides_to_the_presented_train_and_closes_in_on_the_departure_shot_twice_as_fast()
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        var selection = app.Component<TrainSelection>();
        var cam = selection.Cam.Transform;
        Tap(app, Key.Right);
        app.Step(240);
        Assert.True(Vector3.Distance(cam.Position, selection.EndMarker[1].Position) < 0.01f);
        // A quaternion and its negative describe the same rotation, so a dot product near either 1
        // or -1 means that the camera is aligned.
        Assert.True(Quaternion.Dot(cam.Rotation, selection.EndMarker[1].Rotation) is > 0.9999f or < -0.9999f);

        // With five trains, markers 0 to 4 are the card poses and marker 5 is the departure shot,
        // the camera's target from this choice on.
        selection.train02selected();
        var t = (1f / 60f) * selection.Speed;
        var before = Vector3.Distance(cam.Position, selection.EndMarker[5].Position);
        app.Step();
        var after = Vector3.Distance(cam.Position, selection.EndMarker[5].Position);

        // The camera covers the fraction t of the remaining way twice in one frame, which leaves
        // (1 - t) squared of it. If t were 0.05, 0.9025 of the distance would remain, against 0.95
        // for a single move.
        Assert.Equal(before * (1f - t) * (1f - t), after, 3);
    }

    [Fact]
    public void A_paid_video_reward_shows_the_message_for_two_seconds_and_applies_the_music_setting()
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);
        app.Click("WatchVideoButton");
        Assert.Equal(1, app.Prefs.GetInt(PrefKeys.AdCash));
        Assert.Single(app.Services.Analytics.Events);

        // The new music setting must wait for the reward: ten frames pass with the reward value at
        // 1 and the sound plays on. Once the value is 5, one frame shows the message, pauses the
        // audio and sets the value back to 0.
        app.Prefs.SetInt(PrefKeys.OnMusic, 1);
        app.Step(10);
        Assert.False(app.Host.Audio.Paused);
        app.Prefs.SetInt(PrefKeys.AdCash, 5);
        app.Step();

        Assert.True(app.Shown("Toast"));
        Assert.True(app.Host.Audio.Paused);
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.AdCash));
        app.Step(120);
        Assert.False(app.Shown("Toast"));
    }

    [Fact]
    public void Next_to_scene_goes_through_the_loading_screen_to_the_scene_it_already_names()
    {
        var app = new MenuHost();
        // Set after the host is built, which resets launch values. Next_to_Scene leaves this
        // target as it is, so the loading screen goes on to mission selection.
        Loading.LeveltoLoad = SceneIndex.LevelSelection;
        app.Open(SceneIndex.TrainSelection);

        app.Component<TrainSelection>().Next_to_Scene();
        app.Step();

        Assert.Equal(SceneIndex.Loading, app.Host.Scene.BuildIndex);
        app.StepUntilScene(SceneIndex.LevelSelection, 800);
    }

    [Fact]
    public void The_horn_plays_once_at_full_volume_on_the_main_camera()
    {
        var app = new MenuHost().Open(SceneIndex.TrainSelection);

        Tap(app, Key.H);

        // The tap covers two frames, so a single recorded shot also shows that one press does not
        // sound the horn again on the following frame.
        var shot = Assert.Single(app.Object("Main Camera").GetComponent<AudioSource>()!.OneShots);
        Assert.Equal("horn", shot.Clip.Name);
        Assert.Equal(1f, shot.Volume);
    }

    /// <summary>Presses and releases a key, with the frame after the press (a key counts as pressed again only after a frame up).</summary>
    private static void Tap(MenuHost app, Key key)
    {
        app.Host.Input.Tap(key);
        app.Step(2);
    }

    /// <summary>
    /// Presses Right once per position, so it lands on the given card only when the showroom starts
    /// at the first train.
    /// </summary>
    private static void Browse(MenuHost app, int position)
    {
        for (var i = 0; i < position; i++)
        {
            Tap(app, Key.Right);
        }
    }

    /// <summary>
    /// Reads the animator value of each train in showroom order: 1 for the train brought forward, 2
    /// for one standing back.
    /// </summary>
    private static int[] Forward(TrainSelection selection) =>
        selection.trains.Select(t => t.GetComponent<Animator>()!.GetInteger("Forward")).ToArray();
}
