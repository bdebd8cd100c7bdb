/*
 * Checks how GameControllerPush starts the push service from the Push:AppId setting and what it
 * logs when the service raises events. The Scene helper resets the launch state, stores the id,
 * builds a scene holding the component and runs one frame, after which the start-up calls are in
 * s.Push.Calls. Tests then read that list, or play the service through Deliver, Open and the
 * Change methods and compare s.Log.Lines. Loading scene 0 again shows what must happen only once
 * across restarts.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Push;
using Ferrovane.Game.Ads;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

public class PushStartupTests
{
    /// <summary>
    /// The fourth group has upper-case hex digits and the others lower-case ones, so the id check
    /// must accept both, and the id must reach StartInit unchanged.
    /// </summary>
    private const string ValidId = "3f6c2a1e-8b4d-4c7a-9E21-5d0b7f3a9c64";

    private static (GameHost Host, TestServices Services) Scene(string? appId)
    {
        // LaunchState is static, so it is reset first. Otherwise something left by an earlier test
        // could change how this start-up behaves.
        LaunchState.Reset();
        var services = new TestServices();
        // A null id leaves the setting out altogether, which is a different case from storing an
        // empty string.
        if (appId != null)
        {
            services.Settings.Values["Push:AppId"] = appId;
        }
        var host = TestHost.WithScene((scene, _) => scene.Create("Push").AddComponent<GameControllerPush>(), services);
        host.Step();
        return (host, services);
    }

    [Fact]
    public void A_valid_id_starts_the_service_in_order()
    {
        // The flag is static and another test leaves it true, so it has to be set here for the
        // expected "False" to hold.
        GameControllerPush.requiresUserPrivacyConsent = false;
        var (_, s) = Scene(ValidId);

        // The whole list is compared, so order counts: log level and consent come before
        // StartInit, and the display mode after EndInit.
        Assert.Equal(
            new[]
            {
                "SetLogLevel Verbose None",
                "SetRequiresUserPrivacyConsent False",
                "StartInit " + ValidId,
                "EndInit",
                "SetInFocusDisplaying Notification",
            },
            s.Push.Calls);
        Assert.Empty(s.Log.Errors);
    }

    /// <summary>
    /// The rows are a missing id, an empty one, one without hyphens, one digit too few, one too
    /// many, an underscore for a hyphen, the non-hex letter g, a leading space and braces. The last
    /// two are still 36 characters long, so a check of the length alone would let them through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("3f6c2a1e8b4d4c7a9e215d0b7f3a9c64")]
    [InlineData("3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c6")]
    [InlineData("3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c645")]
    [InlineData("3f6c2a1e-8b4d-4c7a-9e21_5d0b7f3a9c64")]
    [InlineData("3f6c2a1g-8b4d-4c7a-9e21-5d0b7f3a9c64")]
    [InlineData(" 3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c6")]
    [InlineData("{3f6c2a1e-8b4d-4c7a-9e21-5d0b7f3a9c}")]
    public void An_id_that_is_not_a_uuid_is_reported_once_and_the_service_stays_off(string? id)
    {
        var (host, s) = Scene(id);
        // With two reloads the component starts three times, yet only one error may be logged, so
        // the report-once rule has to outlast a scene.
        host.LoadScene(0);
        host.Step();
        host.LoadScene(0);
        host.Step();

        Assert.Empty(s.Push.Calls);
        var error = Assert.Single(s.Log.Errors);
        Assert.Contains("Push:AppId", error);
    }

    [Fact]
    public void The_privacy_consent_flag_is_passed_on()
    {
        LaunchState.Reset();
        // The flag must be set before the frame runs, since start-up reads it and passes it on.
        GameControllerPush.requiresUserPrivacyConsent = true;
        var services = new TestServices();
        services.Settings.Values["Push:AppId"] = ValidId;
        var host = TestHost.WithScene((scene, _) => scene.Create("Push").AddComponent<GameControllerPush>(), services);
        host.Step();

        Assert.Contains("SetRequiresUserPrivacyConsent True", services.Push.Calls);
    }

    [Fact]
    public void A_received_notification_logs_its_body_display_type_and_data()
    {
        var (_, s) = Scene(ValidId);
        s.Push.Deliver(new PushNotification("Snow line open", PushDisplay.Notification, "{\"level\":\"7\"}"));
        s.Push.Deliver(new PushNotification("Bonus day", PushDisplay.InAppAlert, null));

        // Comparing the complete log also shows that start-up writes no lines of its own here. The
        // data text is logged as received, and null data selects the other wording.
        Assert.Equal(
            new[]
            {
                "HandleNotificationReceived: Snow line open",
                "displayType: Notification",
                "[HandleNotificationReceived] message Snow line open, additionalData: {\"level\":\"7\"}",
                "HandleNotificationReceived: Bonus day",
                "displayType: InAppAlert",
                "[HandleNotificationReceived] Additional Data == null",
            },
            s.Log.Lines);
    }

    [Fact]
    public void An_opened_notification_logs_its_body_and_data()
    {
        var (_, s) = Scene(ValidId);
        // Opening logs two lines per notification, without a display type. The second argument,
        // "play" or null, does not appear in them.
        s.Push.Open(new PushOpenResult(new PushNotification("Come back", PushDisplay.Notification, "{\"k\":1}"), "play"));
        s.Push.Open(new PushOpenResult(new PushNotification("Come back", PushDisplay.Notification, null), null));

        Assert.Equal(
            new[]
            {
                "HandleNotificationOpened: Come back",
                "[HandleNotificationOpened] message Come back, additionalData: {\"k\":1}",
                "HandleNotificationOpened: Come back",
                "[HandleNotificationOpened] Additional Data == null",
            },
            s.Log.Lines);
    }

    [Fact]
    public void The_observers_log_the_changes()
    {
        var (_, s) = Scene(ValidId);
        s.Push.ChangePermission(new PermissionStateChanges(PushPermissionStatus.NotDetermined, PushPermissionStatus.Authorized));
        s.Push.ChangeSubscription(new SubscriptionStateChanges("{from: unsubscribed, to: subscribed}"));
        s.Push.ChangeEmail(new EmailSubscriptionStateChanges("", "", "u-42", "driver@example.com"));

        // The empty pair in the e-mail change still gets its separator, so that line ends in a
        // comma and a space.
        Assert.Equal(
            new[]
            {
                "PERMISSION stateChanges.from.status: NotDetermined",
                "PERMISSION stateChanges.to.status: Authorized",
                "SUBSCRIPTION stateChanges: {from: unsubscribed, to: subscribed}",
                "EMAIL stateChanges.from.status: , ",
                "EMAIL stateChanges.to.status: u-42, driver@example.com",
            },
            s.Log.Lines);
    }

    [Fact]
    public void A_restarted_scene_does_not_log_each_change_twice()
    {
        var (host, s) = Scene(ValidId);
        // The reload runs start-up again, as the two EndInit calls confirm. Observers from the
        // first run must not add up with the new ones, or the change would be logged twice.
        host.LoadScene(0);
        host.Step();

        s.Push.ChangeSubscription(new SubscriptionStateChanges("changed"));

        // This overload counts only lines equal to the given text, so other log lines would not
        // make it fail.
        Assert.Single(s.Log.Lines, "SUBSCRIPTION stateChanges: changed");
        Assert.Equal(2, s.Push.Calls.Count(c => c == "EndInit"));
    }
}
