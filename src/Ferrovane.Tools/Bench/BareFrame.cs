using System.Globalization;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// The bare frame (clear and present only) measured just before and just after one drive: the ratio of
/// the driving frame to it uses their mean, and the two bound it, so the noise of a shared machine shows.
/// </summary>
internal sealed record BareFrame(double BeforeMs, double AfterMs, string? Failure)
{
    public static BareFrame Of(ProbeResult before, ProbeResult after)
    {
        var b = before.Failure == null ? before["frame_ms_median"] : double.NaN;
        var a = after.Failure == null ? after["frame_ms_median"] : double.NaN;
        var failure = double.IsNaN(b) && double.IsNaN(a) ? before.Failure ?? after.Failure ?? "the bare window reported no frames" : null;
        return new BareFrame(b, a, failure);
    }

    /// <summary>The mean of what was measured (one side alone when the other failed).</summary>
    public double Ms => double.IsNaN(BeforeMs) ? AfterMs : double.IsNaN(AfterMs) ? BeforeMs : (BeforeMs + AfterMs) / 2;

    public double LowMs => Min(BeforeMs, AfterMs);

    public double HighMs => Max(BeforeMs, AfterMs);

    /// <summary>How far apart the two are, as a share of their mean.</summary>
    public double Spread => (HighMs - LowMs) / Ms;

    public Figure Figure(string place) => Failure != null
        ? Bench.Figure.Skipped($"window.bare.frame.{place}", "ms", null, Failure)
        : new Figure($"window.bare.frame.{place}", Ms, "ms", null,
            string.Create(CultureInfo.InvariantCulture, $"clear and present only, 1280x720; {Side(BeforeMs)} before the drive, {Side(AfterMs)} after (spread {Spread * 100:0}%)"));

    private static string Side(double ms) => double.IsNaN(ms) ? "failed" : ms.ToString("0.00 ms", CultureInfo.InvariantCulture);

    private static double Min(double a, double b) => double.IsNaN(a) ? b : double.IsNaN(b) ? a : Math.Min(a, b);

    private static double Max(double a, double b) => double.IsNaN(a) ? b : double.IsNaN(b) ? a : Math.Max(a, b);
}
