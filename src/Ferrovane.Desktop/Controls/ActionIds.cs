namespace Ferrovane.Desktop.Controls;

/// <summary>
/// Each rebindable action's own id, as controls.json keys it ("driving.brake"; a slider's two halves add
/// ".up" and ".down"). A screen finds its widgets by object name ("Driving/BrakeButton"); this table is the
/// one place that ties a name to its id, so renaming an object means changing its row here (a test walks
/// every screen and fails on a widget without a row), never losing a player's binding. Files written before
/// the ids keyed the bindings by those names; they are read once through this table and written back.
/// </summary>
public static class ActionIds
{
    private static readonly Dictionary<string, string> ByName = new(StringComparer.Ordinal)
    {
        ["Main menu/PlayButton"] = "menu.play",
        ["Main menu/SettingsButton"] = "menu.settings",
        ["Main menu/WatchVideoButton"] = "menu.watch-video",
        ["Main menu/ShareButton"] = "menu.share",
        ["Main menu/RateButton"] = "menu.rate",
        ["Main menu/MoreGamesButton"] = "menu.more-games",
        ["Main menu/PrivacyButton"] = "menu.privacy",
        ["Main menu/ExitButton"] = "menu.exit",
        ["Main menu/ReplaysButton"] = "menu.replays",
        ["Main menu/MusicOn"] = "menu.music-on",
        ["Main menu/MusicOff"] = "menu.music-off",
        ["Main menu/SoundOn"] = "menu.sound-on",
        ["Main menu/SoundOff"] = "menu.sound-off",
        ["Main menu/LowGraphics"] = "menu.graphics-low",
        ["Main menu/MediumGraphics"] = "menu.graphics-medium",
        ["Main menu/HighGraphics"] = "menu.graphics-high",
        ["Main menu/SmoothingOff"] = "menu.smoothing-off",
        ["Main menu/SmoothingFour"] = "menu.smoothing-4x",
        ["Main menu/Resolution100"] = "menu.resolution-100",
        ["Main menu/Resolution75"] = "menu.resolution-75",
        ["Main menu/Resolution50"] = "menu.resolution-50",
        ["Main menu/ResolutionAuto"] = "menu.resolution-auto",
        ["Main menu/FrameRate60"] = "menu.frame-rate-60",
        ["Main menu/FrameRateDisplay"] = "menu.frame-rate-display",
        ["Main menu/FrameRateOff"] = "menu.frame-rate-off",
        ["Main menu/SettingsBack"] = "menu.settings-back",
        ["Main menu/ControlsButton"] = "menu.controls",
        ["Main menu/ExitYes"] = "menu.exit-yes",
        ["Main menu/ExitNo"] = "menu.exit-no",
        ["Main menu/PrivacyRead"] = "menu.privacy-read",
        ["Main menu/PrivacyOk"] = "menu.privacy-ok",
        ["Main menu/MoreGamesVisit"] = "menu.more-games-visit",
        ["Main menu/MoreGamesClose"] = "menu.more-games-close",
        ["Main menu/RateNow"] = "menu.rate-now",
        ["Main menu/RateClose"] = "menu.rate-close",
        ["Train selection/MenuButton"] = "showroom.menu",
        ["Train selection/Select0"] = "showroom.drive-1",
        ["Train selection/Select1"] = "showroom.drive-2",
        ["Train selection/Select2"] = "showroom.drive-3",
        ["Train selection/Select3"] = "showroom.drive-4",
        ["Train selection/Select4"] = "showroom.drive-5",
        ["Train selection/PurchasedLockbtn1"] = "showroom.buy-2",
        ["Train selection/PurchasedLockbtn2"] = "showroom.buy-3",
        ["Train selection/PurchasedLockbtn3"] = "showroom.buy-4",
        ["Train selection/PurchasedLockbtn4"] = "showroom.buy-5",
        ["Train selection/btnback"] = "showroom.previous",
        ["Train selection/btnnext"] = "showroom.next",
        ["Train selection/WatchVideoButton"] = "showroom.watch-video",
        ["Train selection/HornButton"] = "showroom.horn",
        ["Train selection/ConfirmPurchase"] = "showroom.confirm-purchase",
        ["Train selection/CancelPurchase"] = "showroom.cancel-purchase",
        ["Mission selection/BackButton"] = "missions.back",
        ["Mission selection/SelectBtn"] = "missions.recommended-drive",
        ["Mission selection/BuyByCash"] = "missions.recommended-buy",
        ["Mission selection/RecommendationDeny"] = "missions.recommended-keep-mine",
        ["Mission selection/BackfromRecommendation"] = "missions.recommended-close",
        ["Mission selection/PlayNext"] = "missions.play-next",
        ["Driving/SpeedSlider"] = "driving.throttle",
        ["Driving/BrakeButton"] = "driving.brake",
        ["Driving/TurnSlider"] = "driving.lever",
        ["Driving/EngineOnButton"] = "driving.engine-on",
        ["Driving/EngineOffButton"] = "driving.engine-off",
        ["Driving/CameraButton"] = "driving.view",
        ["Driving/HornButton"] = "driving.horn",
        ["Driving/PauseButton"] = "driving.pause",
        ["Driving/FuelYesButton"] = "driving.fuel-video",
        ["Driving/FuelNoButton"] = "driving.fuel-no",
        ["Driving/CompleteNextButton"] = "driving.complete-next",
        ["Driving/CompleteRestartButton"] = "driving.complete-restart",
        ["Driving/CompleteMainMenuButton"] = "driving.complete-menu",
        ["Driving/CompleteWatchAgainButton"] = "driving.complete-watch-again",
        ["Driving/DoubleCashVideoButton"] = "driving.double-cash",
        ["Driving/FailRestartButton"] = "driving.fail-restart",
        ["Driving/FailLevelSelectionButton"] = "driving.fail-missions",
        ["Driving/FailMainMenuButton"] = "driving.fail-menu",
        ["Driving/FailWatchAgainButton"] = "driving.fail-watch-again",
        ["Driving/ResumeButton"] = "driving.resume",
        ["Driving/PauseRestartButton"] = "driving.pause-restart",
        ["Driving/PauseMainMenuButton"] = "driving.pause-menu",
        ["Driving/ReviveYesButton"] = "driving.revive-video",
        ["Driving/ReviveNoButton"] = "driving.revive-no",
    };

    private static readonly string[] Sliders = ["driving.throttle", "driving.lever"];

    private static readonly HashSet<string> Ids = ByName.Values
        .SelectMany(id => Sliders.Contains(id) ? [id + ControlActions.Up, id + ControlActions.Down] : new[] { id })
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The id of the widget the screen names so (a slider's half given by its suffix), or null when it has none.</summary>
    public static string? Of(string screen, string objectName, string half = "") =>
        ByName.TryGetValue(screen + "/" + objectName, out var id) ? id + half : null;

    /// <summary>Whether controls.json may hold a binding under this key.</summary>
    public static bool Known(string id) => Ids.Contains(id);

    /// <summary>The id an older file's key ("Driving/SpeedSlider/up") stands for, or null when it names nothing.</summary>
    public static string? FromOldName(string name)
    {
        foreach (var (old, half) in new[] { ("/up", ControlActions.Up), ("/down", ControlActions.Down) })
        {
            if (name.EndsWith(old, StringComparison.Ordinal) && ByName.TryGetValue(name[..^old.Length], out var slider))
            {
                return slider + half;
            }
        }
        return ByName.GetValueOrDefault(name);
    }
}
