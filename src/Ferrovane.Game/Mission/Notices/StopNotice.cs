using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Mission.Notices;

/// <summary>
/// Says what a stop is doing, with a countdown bar: passengers boarding while the train stands at a
/// station ("Boarding, 8 s"), a station passed without stopping ("Station missed"), the braking for the
/// drop-off and the passengers getting off there. A train standing just short of a station is told to move
/// up ("Move up to the platform"), since passengers board only once it is in. The drop-off's timing is the
/// track handler's (the view at 2 s, the barrier at 3 s, the HUD back at 4 s).
/// </summary>
public sealed class StopNotice : Component
{
    /// <summary>How long passengers take to board a standing train, in seconds.</summary>
    public const float BoardingSeconds = 8f;

    /// <summary>From standing still at the drop-off until the track handler hands the HUD back.</summary>
    public const float DropOffSeconds = 4f;

    public const string Leaving = "Passengers leaving";
    public const string Braking = "Braking for the drop-off";
    public const string Aboard = "All aboard";
    public const string DriveOn = "Passengers off: drive on";
    public const string Missed = "Station missed";

    /// <summary>How long "Station missed" stays up once the train has left the station.</summary>
    public const float MissedSeconds = 3f;
    public const string MoveUp = "Move up to the platform";

    /// <summary>How far short of a station a standing train is told to move up, in metres.</summary>
    public const float MoveUpRange = 80f;

    private const int StationSlot = 0;

    private static readonly string[] BoardingTexts = BuildBoardingTexts();
    private float boarded;
    private float dropped;
    private float missedLeft;
    private readonly StationPass stations = new();

    public GameObject Panel = null!;

    /// <summary>The health gauge: with it empty the train is no longer stopping, it is failing.</summary>
    public Image Health = null!;
    public Label Text = null!;

    /// <summary>The route strip, which knows how far the next station is; none when the strip is off.</summary>
    public RouteStrip? Strip;

    /// <summary>The countdown: full when a stop begins, empty when it is over.</summary>
    public Image Countdown = null!;

    public override void Start() => Show(null, 0f);

    public override void Update()
    {
        if (Failing)
        {
            // A stop notice would claim what no longer happens; the countdowns are kept for a revive.
            Show(null, 0f);
            return;
        }
        var standing = TrainManager.speedcheck == 0f;
        if (Manager.DropStays || Manager.DropStay)
        {
            DropOff(standing);
            return;
        }
        dropped = 0f;
        var inStation = Manager.Instation && !Manager.completes;
        missedLeft = stations.Missed(inStation, standing) ? MissedSeconds : MathF.Max(0f, missedLeft - Time.DeltaTime);
        if (inStation)
        {
            missedLeft = 0f;
            Station(standing);
            return;
        }
        if (missedLeft > 0f)
        {
            boarded = 0f;
            Show(Missed, 0f);
            return;
        }
        boarded = 0f;
        Show(standing && ShortOfStation ? MoveUp : null, 0f);
    }

    /// <summary>A station lies a little ahead, not yet reached, and this is no final stop.</summary>
    private bool ShortOfStation => Strip != null && !Manager.completes
        && Strip.Ahead[StationSlot] is > 0f and <= MoveUpRange;

    /// <summary>Health is out (held just above 0 for the revive offer), or the mission has failed.</summary>
    private bool Failing => Health.FillAmount <= HealthRule.EmptyHold
        || Manager.failed || Manager.laevelfailedNR || GameplayManager.levelfail || GameplayManager.TimesUp;

    /// <summary>The text for the seconds of boarding left, rounded up.</summary>
    public static string BoardingText(float secondsLeft) => BoardingTexts[Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, BoardingTexts.Length - 1)];

    private void Station(bool standing)
    {
        if (standing)
        {
            boarded = MathF.Min(BoardingSeconds, boarded + Time.DeltaTime);
        }
        var left = BoardingSeconds - boarded;
        if (left <= 0f)
        {
            Show(Aboard, 0f);
        }
        else if (standing)
        {
            Show(BoardingText(left), left / BoardingSeconds);
        }
        else
        {
            Show(null, 0f);
        }
    }

    private void DropOff(bool standing)
    {
        if (!Manager.DropStay)
        {
            Show(Braking, 1f);
            return;
        }
        if (standing || dropped > 0f)
        {
            dropped = MathF.Min(DropOffSeconds, dropped + Time.DeltaTime);
        }
        var left = DropOffSeconds - dropped;
        Show(left > 0f ? Leaving : DriveOn, left / DropOffSeconds);
    }

    private void Show(string? text, float fill)
    {
        var visible = text != null;
        if (Panel.ActiveSelf != visible)
        {
            Panel.SetActive(visible);
        }
        if (text != null && !ReferenceEquals(Text.Text, text))
        {
            Text.Text = text;
        }
        Countdown.FillAmount = fill;
    }

    private static string[] BuildBoardingTexts()
    {
        var texts = new string[(int)BoardingSeconds + 1];
        for (var s = 0; s < texts.Length; s++)
        {
            texts[s] = "Boarding, " + s.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
        }
        return texts;
    }
}
