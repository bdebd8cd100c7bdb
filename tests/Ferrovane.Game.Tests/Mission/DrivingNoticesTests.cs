/*
 * Checks the speed reward and the drop message without a running mission. DrivingNotices does not
 * time anything itself: it asks for the later step through a callback, which the tests only count,
 * and they then call PayReward or HideDropMessage by hand.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

public class DrivingNoticesTests
{
    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0.7499f, false)]
    public void Leaving_a_speed_limit_earns_100_only_with_three_quarters_of_the_health(float health, bool earns)
    {
        TrackFlags.Reset();
        var s = new MissionPartsScene();
        var notice = s.Object("SpeedReward", false);
        var paysAsked = 0;
        var n = new DrivingNotices(s.Services.Prefs, s.Gauge("Health", health), s.Object("dropMsg", false), notice, () => { }, () => paysAsked++);
        Manager.exit = true;
        n.SpeedReward();
        // At 0.75 the notice shows, one payment is requested and the exit signal is cleared; at
        // 0.7499 nothing happens and the signal stays set.
        Assert.Equal((earns, earns ? 1 : 0, !earns), (notice.ActiveSelf, paysAsked, Manager.exit));
        if (earns)
        {
            n.PayReward();
            Assert.Equal((false, 100), (notice.ActiveSelf, s.Services.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted)));
        }
    }

    [Fact]
    public void The_drop_message_shows_once_per_signal_and_hides_when_asked()
    {
        TrackFlags.Reset();
        var s = new MissionPartsScene();
        var msg = s.Object("dropMsg", false);
        var hides = 0;
        var n = new DrivingNotices(s.Services.Prefs, s.Gauge("Health", 1f), msg, s.Object("SpeedReward", false), () => hides++, () => { });
        Manager.dropmsg = true;
        n.DropMessage();
        // The first call has consumed the signal, so this one must not request a second hiding.
        n.DropMessage();
        Assert.Equal((true, 1, false), (msg.ActiveSelf, hides, Manager.dropmsg));
        n.HideDropMessage();
        Assert.False(msg.ActiveSelf);
    }
}
