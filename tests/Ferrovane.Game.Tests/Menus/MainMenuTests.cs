/*
 * Drives the main menu through clicks, keys and direct calls, and checks its panels, switches,
 * stored settings, scheduled delays and calls to the platform services. A test usually writes
 * preferences or platform values first, then calls Open, since the menu reads many of them as it
 * starts; values set after Open test what is read later. Click runs one frame by itself, which the
 * frame counts after it take into account. At the default 60 frames per second, half a second is
 * 30 frames. Shown is true only if an object and its parents are active, so a switch inside a
 * closed panel counts as hidden.
 */
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

public sealed class MainMenuTests
{
    /// <summary>Plain decimal, as in the showroom: a fresh install reads "$$: 0", not "$$: 00".</summary>
    [Theory]
    [InlineData(0, "$$: 0")]
    [InlineData(7, "$$: 7")]
    [InlineData(1500, "$$: 1500")]
    public void The_balance_is_plain_decimal(int cash, string text)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, cash);
        app.Open(SceneIndex.MainMenu);

        Assert.Equal(text, app.Label("PrizeMoneyText").Text);
    }

    /// <summary>The largest balance the save holds stays on one line inside its panel, in the main menu and the showroom.</summary>
    [Theory]
    [InlineData(SceneIndex.MainMenu)]
    [InlineData(SceneIndex.TrainSelection)]
    public void The_largest_balance_fits_its_box_on_one_line(int scene)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.PrizeMoney, int.MaxValue);
        app.Open(scene);
        var label = app.Label("PrizeMoneyText");
        var panel = app.Object("BalancePanel").GetComponent<Ferrovane.Engine.UI.Image>()!.Rect;

        // int.MaxValue has ten digits, as many as an int balance can have, so a shorter balance
        // needs no more digits than this one.
        Assert.Equal("$$: 2147483647", label.Text);
        Assert.Null(Ferrovane.TestSupport.TextFit.Misfit(label));
        Assert.Single(Ferrovane.TestSupport.TextFit.Lines(label.Text, label.Rect.W, label.FontSize, label.Bold));
        Assert.True(label.Rect.X >= panel.X && label.Rect.X + label.Rect.W <= panel.X + panel.W, $"the balance {label.Rect} leaves its panel {panel}");
    }

    [Fact]
    public void The_menu_opens_with_only_the_main_panel_and_logs_its_event()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);

        Assert.True(app.Shown("MainMenu"));
        foreach (var hidden in new[] { "SettingsPanel", "ExitPanel", "PrivacyPolicy", "MoreGamesPanel", "RateUSPanel", "Toast", "MusicOff", "SoundOff" })
        {
            Assert.False(app.Shown(hidden), hidden);
        }
        Assert.True(app.Host.KeepAwake);
        Assert.False(MainMenus.nativetoggle);
        // The whole list is compared, so a second event logged while opening would fail here too.
        Assert.Equal(new[] { "A_007_MenuMainSceneLoaded" }, app.Services.Analytics.Events);
    }

    // Music off pauses the audio; sound effects off hides the buttons' click sound.
    [Theory]
    [InlineData("music", 0)]
    [InlineData("music", 1)]
    [InlineData("sound", 0)]
    [InlineData("sound", 1)]
    public void A_switch_flips_its_own_state_so_a_stored_off_needs_two_presses(string which, int stored)
    {
        var (key, on, off) = Switch(which);
        var app = new MenuHost();
        app.Prefs.SetInt(key, stored);
        app.Open(SceneIndex.MainMenu);
        app.Click("SettingsButton");

        // The first press stores 1 whether 0 or 1 was stored before, because the switch starts
        // from its own state. A stored 1 is thus written again by the first press, and only the
        // second press brings 0.
        foreach (var expected in new[] { 1, 0, 1 })
        {
            app.Click(app.Shown(on) ? on : off);
            Assert.Equal(expected, app.Prefs.GetInt(key));
            Assert.Equal(expected == 1, app.Shown(off));
            Assert.Equal(expected == 0, app.Shown(on));
            // The key and the icons are checked right after the click; the effect on the sound
            // gets one more frame.
            app.Step();
            Assert.Equal(expected == 1, Silenced(app, which));
        }
    }

    // The music switch shows the stored setting; the sound switch shows on until pressed (so a stored off needs two presses).
    [Theory]
    [InlineData("music", 0, "MusicOn")]
    [InlineData("music", 1, "MusicOff")]
    [InlineData("sound", 0, "SoundOn")]
    [InlineData("sound", 1, "SoundOn")]
    public void A_stored_setting_holds_from_the_menus_first_frame(string which, int stored, string switchShown)
    {
        var (key, on, off) = Switch(which);
        var app = new MenuHost();
        app.Prefs.SetInt(key, stored);
        app.Open(SceneIndex.MainMenu);

        // No frame is run between Open and this check, so a stored 1 has to silence the game
        // within the menu's first frame.
        Assert.Equal(stored == 1, Silenced(app, which));
        // The icons are read only after their panel is open, as Shown also needs the parents to be
        // active.
        app.Click("SettingsButton");
        Assert.Equal(switchShown == on, app.Shown(on));
        Assert.Equal(switchShown == off, app.Shown(off));
    }

    /// <summary>
    /// Gives the preference key and the names of the two icons; any word but "music" means the
    /// sound switch. In both keys 1 stands for off.
    /// </summary>
    private static (string Key, string On, string Off) Switch(string which) =>
        which == "music" ? (PrefKeys.OnMusic, "MusicOn", "MusicOff") : (PrefKeys.OnSound, "SoundOn", "SoundOff");

    /// <summary>
    /// Reads the effect rather than the stored key: music is silent when the host's audio is
    /// paused, the click sound when its object is inactive.
    /// </summary>
    private static bool Silenced(MenuHost app, string which) => which == "music" ? app.Host.Audio.Paused : !app.Shown("ButtonSound");

    [Fact]
    public void Buttons_click_only_while_sound_effects_are_on()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        var click = app.Object("ButtonSound").GetComponent<AudioSource>()!;

        app.Click("SettingsButton");
        Assert.Single(click.OneShots);

        // The key is written directly, without the switch, so the running menu has to notice it
        // within these ten frames. The next button is in the settings panel opened by the first
        // click, and the count of sounds must stay at one.
        app.Prefs.SetInt(PrefKeys.OnSound, 1);
        app.Step(10);
        app.Click("LowGraphics");
        Assert.Single(click.OneShots);
    }

    [Theory]
    [InlineData("LowGraphics", 0, 2, "LowHighlight")]
    [InlineData("MediumGraphics", 3, 1, "MediumHighlight")]
    [InlineData("HighGraphics", 5, 0, "HighHighlight")]
    public void Quality_buttons_set_the_preset_and_texture_limit_and_mark_the_choice(string button, int level, int textureLimit, string mark)
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        // Neither 2 as level nor 3 as texture limit is the result of any row, so a button that
        // left one of them alone would fail. They are set after Open so that the menu's start
        // cannot replace them.
        app.Host.Graphics.QualityLevel = 2;
        app.Host.Graphics.TextureLimit = 3;
        app.Click("SettingsButton");

        app.Click(button);

        Assert.Equal(level, app.Host.Graphics.QualityLevel);
        Assert.Equal(textureLimit, app.Host.Graphics.TextureLimit);
        foreach (var m in new[] { "LowHighlight", "MediumHighlight", "HighHighlight" })
        {
            Assert.Equal(m == mark, app.Shown(m));
        }
    }

    /// <summary>A short panel sits tight around its text and buttons: no empty band between them, nor under the buttons.</summary>
    [Theory]
    [InlineData("RateUSPanelFrame", "RateText", "RateNow")]
    [InlineData("MoreGamesPanelFrame", "MoreGamesText", "MoreGamesVisit")]
    [InlineData("ExitPanelFrame", "ExitText", "ExitYes")]
    public void Short_panels_are_laid_out_tight(string frame, string text, string button)
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        // Rectangles can be read while the panels are still closed, because the lookup also finds
        // inactive objects.
        RectF Rect(string name) => app.Object(name).GetComponent<UiElement>()!.Rect;
        var (f, t, b) = (Rect(frame), Rect(text), Rect(button));

        // Y grows downwards, so a bottom edge is Y plus H. The three checks measure the gap from
        // text to button, the margin under the button and the band above the text: a text at 100
        // with height 50 and a button at 180 leave a gap of 30.
        Assert.InRange(b.Y - (t.Y + t.H), 0f, 60f);
        Assert.InRange(f.Y + f.H - (b.Y + b.H), 16f, 50f);
        Assert.InRange(t.Y - f.Y, 60f, 90f);
    }

    /// <summary>The quality the game runs at is marked as the panel opens, as the music and sound switches show theirs.</summary>
    [Theory]
    [InlineData(0, "LowHighlight")]
    [InlineData(2, "LowHighlight")]
    [InlineData(3, "MediumHighlight")]
    [InlineData(4, "MediumHighlight")]
    [InlineData(5, "HighHighlight")]
    public void Opening_the_settings_marks_the_quality_in_use(int level, string mark)
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        // The level changes after the menu has started, so the mark must be worked out when the
        // panel opens. A level between two presets takes the mark of the lower one: 2 counts as
        // low, 4 as medium.
        app.Host.Graphics.QualityLevel = level;

        app.Click("SettingsButton");

        foreach (var m in new[] { "LowHighlight", "MediumHighlight", "HighHighlight" })
        {
            Assert.Equal(m == mark, app.Shown(m));
        }
    }

    /// <summary>
    /// The rows pin both sides of each limit. Graphics memory up to 256 or system memory up to 1024
    /// gives low, up to 512 or 2048 gives medium, and more gives high. The weaker figure decides:
    /// 4096 with 1024 is low. A negative figure is unknown and leaves the choice to the other, so
    /// -5 with 2048 is medium; two unknowns give null. Zero is a known figure and gives low.
    /// </summary>
    [Theory]
    [InlineData(256, 8192, " Low Quality ")]
    [InlineData(0, 8192, " Low Quality ")]
    [InlineData(4096, 1024, " Low Quality ")]
    [InlineData(257, 1024, " Low Quality ")]
    [InlineData(300, 4096, " Medium Quality")]
    [InlineData(512, 2049, " Medium Quality")]
    [InlineData(2048, 1025, " Medium Quality")]
    [InlineData(1024, 3000, " High Quality")]
    [InlineData(513, 2049, " High Quality")]
    [InlineData(-1, 4096, " High Quality")]
    [InlineData(1024, -1, " High Quality")]
    [InlineData(-1, -1, null)]
    [InlineData(-5, 2048, " Medium Quality")]
    public void The_recommended_quality_follows_the_reported_memory(int graphicsMb, int systemMb, string? text)
    {
        Assert.Equal(text, MainMenus.RecommendedQuality(graphicsMb, systemMb));
    }

    [Theory]
    [InlineData(256, 4096, " Low Quality ")]
    [InlineData(1024, 3000, " High Quality")]
    [InlineData(-1, -1, "")]
    public void Both_recommendation_labels_show_the_recommended_quality(int graphicsMb, int systemMb, string text)
    {
        var app = new MenuHost();
        // The memory figures must be in place before Open, as the labels are filled while the menu
        // starts.
        app.Services.Platform.GraphicsMemoryMb = graphicsMb;
        app.Services.Platform.SystemMemoryMb = systemMb;
        app.Open(SceneIndex.MainMenu);

        Assert.Equal(text, app.Label("RecomendedSetting").Text);
        Assert.Equal(text, app.Label("RecomendedSettings").Text);
        // The recommendation is only shown, not applied: the level is 5 even in the row that
        // recommends low. With both figures unknown the null result appears as an empty label.
        Assert.Equal(5, app.Host.Graphics.QualityLevel);
    }

    [Fact]
    public void Play_hides_the_whole_interface_and_opens_train_selection_half_a_second_later()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);

        app.Host.Input.Tap(Key.Enter);
        app.Step();
        Assert.False(app.Shown("Canvas"));
        Assert.Contains("A_001_PlayBtn", app.Services.Analytics.Events);

        // The delay counts from the frame that took the key: 29 frames later nothing is requested,
        // and the 30th requests the scene, half a second after the press.
        app.Step(29);
        Assert.Equal(SceneIndex.MainMenu, app.Host.Scene.BuildIndex);
        Assert.Null(app.Host.PendingSceneLoad);
        app.Step();
        Assert.Equal(SceneIndex.TrainSelection, app.Host.PendingSceneLoad);
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel", "A_005_Settings")]
    [InlineData("PrivacyButton", "PrivacyPolicy", "A_006_RateUs")]
    [InlineData("ExitButton", "ExitPanel", "A_002_ExitBtn")]
    [InlineData("MoreGamesButton", "MoreGamesPanel", null)]
    [InlineData("RateButton", "RateUSPanel", null)]
    public void Each_panel_button_opens_its_panel_and_logs_its_event(string button, string panel, string? analyticsEvent)
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);

        app.Click(button);

        Assert.True(app.Shown(panel));
        // The first event is the one logged as the menu opens, so it is skipped; what remains must
        // be exactly the button's own event, or nothing where the row has null.
        var events = app.Services.Analytics.Events.Skip(1).ToArray();
        Assert.Equal(analyticsEvent == null ? Array.Empty<string>() : new[] { analyticsEvent }, events);
        Assert.Equal(panel is "MoreGamesPanel" or "RateUSPanel", MainMenus.nativetoggle);
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel", 30)]
    [InlineData("MoreGamesButton", "MoreGamesPanel", 0)]
    [InlineData("RateButton", "RateUSPanel", 0)]
    [InlineData("PrivacyButton", "PrivacyPolicy", 0)]
    [InlineData("ExitButton", "ExitPanel", 30)]
    public void The_back_key_closes_the_open_panel(string button, string panel, int framesUntilHidden)
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        app.Click(button);

        app.Host.Input.Hold(Key.Escape);
        // With 0 the panel closes in the first frame that sees the key. With 30 that first frame
        // only schedules the closing, so the panel is still there after 30 frames and gone in the
        // 31st.
        app.Step(framesUntilHidden);
        Assert.True(app.Shown(panel));
        app.Step();
        Assert.False(app.Shown(panel));
        Assert.False(MainMenus.nativetoggle);
        Assert.True(app.Shown("MainMenu"));
        Assert.Equal(0, app.Services.Platform.QuitCalls);
    }

    [Fact]
    public void Holding_back_with_settings_open_runs_settingsback_every_frame_until_the_panel_hides()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        // Waits 150 frames so that calls scheduled by the menu's start have run out; the counts
        // below rely on starting from zero.
        app.Step(app.Frames(2.5f));
        app.Click("SettingsButton");
        Assert.Equal(0, app.Host.Scheduler.PendingCalls);

        app.Host.Input.Hold(Key.Escape);
        for (var frame = 1; frame <= 30; frame++)
        {
            app.Step();
            Assert.True(app.Shown("SettingsPanel"));
            Assert.Equal(frame, app.Host.Scheduler.PendingCalls);
        }
        // The panel was open for this frame's key too, so one more call is added while the call
        // from the first frame fires and hides it: 30 + 1 - 1 = 30. With the panel hidden the next
        // frame adds none and fires one, leaving 29.
        app.Step();
        Assert.False(app.Shown("SettingsPanel"));
        Assert.Equal(30, app.Host.Scheduler.PendingCalls);

        app.Step();
        Assert.Equal(29, app.Host.Scheduler.PendingCalls);
    }

    [Fact]
    public void The_back_key_with_no_panel_open_leaves_the_menu_as_it_is()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        app.Step(app.Frames(2.5f));

        app.Host.Input.Hold(Key.Escape);
        // Sixty frames are twice the half-second delay used for closing, so a delayed reaction
        // would also have shown by now.
        app.Step(60);

        Assert.True(app.Shown("MainMenu"));
        Assert.False(app.Shown("ExitPanel"));
        Assert.Equal(0, app.Host.Scheduler.PendingCalls);
        Assert.Null(app.Host.PendingSceneLoad);
    }

    [Fact]
    public void The_back_key_closes_one_panel_at_a_time_in_its_order()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        app.Click("ExitButton");
        app.Click("MoreGamesButton");

        // A tap is a single press, so it may close only one panel, and that is More Games although
        // the exit question was opened before it. The 60 frames further down would reveal a
        // delayed closing of the exit panel.
        app.Host.Input.Tap(Key.Escape);
        app.Step();

        Assert.False(app.Shown("MoreGamesPanel"));
        Assert.True(app.Shown("ExitPanel"));
        app.Step(60);
        Assert.True(app.Shown("ExitPanel"));
    }

    [Fact]
    public void Exit_confirmation_quits_and_its_no_closes_it_half_a_second_later()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        app.Click("ExitButton");
        app.Click("ExitNo");
        app.Step(29);
        Assert.True(app.Shown("ExitPanel"));
        app.Step();
        Assert.False(app.Shown("ExitPanel"));
        Assert.Equal(0, app.Services.Platform.QuitCalls);

        // The same exit by keyboard: Q brings the question back and gets a frame of its own before
        // Y confirms it.
        app.Host.Input.Tap(Key.Q);
        app.Step();
        app.Host.Input.Tap(Key.Y);
        app.Step();
        Assert.Equal(1, app.Services.Platform.QuitCalls);
    }

    [Fact]
    public void Pages_open_their_configured_addresses_and_stay_shut_without_one()
    {
        var app = new MenuHost();
        app.Services.Settings.Values["Links:RateUs"] = "https://example.org/rate";
        app.Services.Settings.Values["Links:Privacy"] = "https://example.org/privacy";
        app.Open(SceneIndex.MainMenu);
        var menu = app.Component<MainMenus>();

        // No address is configured for MorebyUs, so its call must leave no trace between the other
        // two; comparing the whole list shows this and the order.
        menu.RateUs();
        menu.MorebyUs();
        menu.PrivacyPolicy();

        Assert.Equal(new[] { "https://example.org/rate", "https://example.org/privacy" }, app.Services.Platform.OpenedUrls);
    }

    [Fact]
    public void Share_sends_the_store_link_with_the_game_name_and_nothing_without_a_link()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        app.Click("ShareButton");
        Assert.Empty(app.Services.Platform.Shares);

        // The values are set while the menu is already open, so the link has to be looked up at
        // the press and not remembered from the start.
        app.Services.Settings.Values["Links:ShareSubject"] = "Ferrovane";
        app.Services.Settings.Values["Links:StoreLink"] = "https://example.org/store/ferrovane";
        app.Click("ShareButton");
        Assert.Equal(new[] { ("Ferrovane", "https://example.org/store/ferrovane") }, app.Services.Platform.Shares);
    }

    [Fact]
    public void The_video_for_cash_marks_its_reward_and_a_paid_reward_shows_the_message_for_two_seconds()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);

        app.Click("WatchVideoButton");
        Assert.Equal(1, app.Prefs.GetInt(PrefKeys.AdCash));
        Assert.Contains("A_003_RewardVideo", app.Services.Analytics.Events);

        // The click has only marked the request with 1; writing 5 here plays the part of the paid
        // reward. The next frame shows the message and sets the key back to 0, so one reward is
        // announced once.
        app.Prefs.SetInt(PrefKeys.AdCash, 5);
        app.Step();
        Assert.True(app.Shown("Toast"));
        Assert.Equal(0, app.Prefs.GetInt(PrefKeys.AdCash));
        // The message stays for 119 frames after the one that showed it and goes in the 120th, 2 s
        // at 60 frames per second.
        app.Step(119);
        Assert.True(app.Shown("Toast"));
        app.Step();
        Assert.False(app.Shown("Toast"));
    }

    [Fact]
    public void The_privacy_ok_also_records_the_notice_as_seen()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);
        app.Click("PrivacyButton");
        app.Click("PrivacyOk");

        Assert.False(app.Shown("PrivacyPolicy"));
        Assert.Equal(1, app.Prefs.GetInt(PrefKeys.Once));
    }

    [Fact]
    public void Every_button_shows_a_key()
    {
        var app = new MenuHost().Open(SceneIndex.MainMenu);

        var buttons = app.Object("Canvas").GetComponentsInChildren<Button>();

        // Assert.All passes on an empty list, so the list is checked first. Escape is kept free
        // because the menu uses it as the back key.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.NotEqual(Key.None, b.Shortcut));
        Assert.DoesNotContain(buttons, b => b.Shortcut == Key.Escape);
    }
}
