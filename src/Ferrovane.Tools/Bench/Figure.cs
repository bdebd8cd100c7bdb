using System.Globalization;

namespace Ferrovane.Tools.Bench;

/// <summary>One measured figure: what, how much, in which unit, and the goal it is held to (if any).</summary>
public sealed record Figure(string Name, double Value, string Unit, Goal? Goal = null, string Note = "")
{
    /// <summary>A figure that could not be measured here, with the reason.</summary>
    public static Figure Skipped(string name, string unit, Goal? goal, string reason) => new(name, double.NaN, unit, goal, reason);

    public bool Measured => !double.IsNaN(Value);

    /// <summary>Pass or miss against the goal; null when there is no goal or nothing was measured.</summary>
    public bool? Passes => Goal == null || !Measured ? null : Goal.Holds(Value);

    /// <summary>One line: name, value, unit, goal and verdict, then any note.</summary>
    public string Format()
    {
        var value = Measured ? FormatValue(Value) : "-";
        var goal = Goal == null ? "" : "goal " + Goal;
        var verdict = Passes switch
        {
            true => "pass",
            false => "MISS",
            null => Goal == null ? "" : "skipped",
        };
        var line = $"{Name,-34} {value,12} {Unit,-10} {goal,-14} {verdict,-7}";
        return (Note.Length == 0 ? line : line + " " + Note).TrimEnd();
    }

    private static string FormatValue(double v)
    {
        var magnitude = Math.Abs(v);
        var format = magnitude >= 1000 ? "0" : magnitude >= 100 ? "0.0" : magnitude >= 1 ? "0.00" : "0.000";
        return v.ToString(format, CultureInfo.InvariantCulture);
    }
}
