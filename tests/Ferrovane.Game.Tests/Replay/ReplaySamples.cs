/*
 * Supplies the codec tests with a valid replay and a way to compare two of them. Full builds a new
 * one on each call, which tests write as it is or alter with a with-expression. Describe puts the
 * fields and lists into one text, because arrays compare by reference; the header's floating-point
 * numbers use the round-trip format, so a small loss of precision shows.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Replay;

namespace Ferrovane.Game.Tests.Replay;

/// <summary>A replay with something in every stream, for the codec's tests.</summary>
internal static class ReplaySamples
{
    /// <summary>
    /// The values must stay consistent with each other: the inputs use widgets 0 to 2 of a list of
    /// three, and the ending at frame 10800 lies within the 11000 recorded. Awkward cases are
    /// included on purpose: a negative number, int.MaxValue, a key outside ASCII and two inputs in
    /// one frame. The codec tests also count on the three widgets, the ending's frame and the
    /// single 21-character event at the end.
    /// </summary>
    public static ReplayFile Full() => new()
    {
        GameVersion = "1.0.0+abc",
        ContentHash = "0123456789abcdef",
        Mission = 12,
        Train = 3,
        Driver = "player",
        Fps = 60,
        RecordedAt = 1_798_000_000,
        RecordRun = true,
        StartFrame = 4_321,
        StartTime = 71.9833333,
        StartUnscaledTime = 80.5,
        StartTimeScale = 0.5f,
        StartValues = [new("TutorialEnd", 1), new("PrizeMoney", -5), new("Ünïcode key", int.MaxValue)],
        Widgets = ["Canvas/SpeedSlider", "Canvas/BrakeButton", "Canvas/Panels#1/Resume"],
        Inputs =
        [
            new(2, 0, WidgetEvent.Pressed, 0),
            new(2, 0, WidgetEvent.Value, 0.123456789f),
            new(900, 1, WidgetEvent.Pressed, 0),
            new(960, 1, WidgetEvent.Released, 0),
            new(5000, 2, WidgetEvent.ReleasedClick, 0),
            new(5000, 2, WidgetEvent.Click, 0),
        ],
        FocusPauses = [301, 4999],
        AdAnswers = [new(AdQuestion.VideoLoaded, 0, 0, true), new(AdQuestion.PlacementReady, 44, 2, false)],
        AdCallbacks = [new(3000, true, AdReport.VideoRewarded, 10, "coins"), new(3001, false, AdReport.NetworkResult, 2, "")],
        Length = 11_000,
        Ending = new ReplayEnding { Outcome = "completed", Cause = "finish", Frames = 10_800, Earnings = 350, Tutorial = "passed", Events = ["E_021_Level1Completed"] },
    };

    /// <summary>Everything a replay holds, as one text, to compare two replays field by field.</summary>
    public static string Describe(ReplayFile r) => string.Join("\n",
        FormattableString.Invariant($"{r.GameVersion}|{r.ContentHash}|{r.Mission}|{r.Train}|{r.Driver}|{r.Fps}|{r.RecordedAt}|{r.RecordRun}|{r.StartFrame}|{r.StartTime:R}|{r.StartUnscaledTime:R}|{r.StartTimeScale:R}|{r.Length}"),
        string.Join(";", r.StartValues),
        string.Join(";", r.Widgets),
        string.Join(";", r.Inputs),
        string.Join(";", r.FocusPauses),
        string.Join(";", r.AdAnswers),
        string.Join(";", r.AdCallbacks),
        $"{r.Ending.Outcome}|{r.Ending.Cause}|{r.Ending.Frames}|{r.Ending.Earnings}|{r.Ending.Tutorial}",
        string.Join(";", r.Ending.Events));
}
