using System.Globalization;

namespace Ferrovane.Tools.Bench;

/// <summary>The limit a figure is held to: at most or at least a value.</summary>
public sealed record Goal(double Limit, bool AtMost)
{
    public static Goal Max(double limit) => new(limit, true);

    public static Goal Min(double limit) => new(limit, false);

    public bool Holds(double value) => !double.IsNaN(value) && (AtMost ? value <= Limit : value >= Limit);

    public override string ToString() => (AtMost ? "<= " : ">= ") + Limit.ToString("0.###", CultureInfo.InvariantCulture);
}
