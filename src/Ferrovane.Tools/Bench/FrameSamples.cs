namespace Ferrovane.Tools.Bench;

/// <summary>A growing set of per-frame measurements (any unit) with the order statistics the bench reports.</summary>
public sealed class FrameSamples
{
    private double[] values;
    private int count;
    private bool sorted;

    public FrameSamples(int capacity = 4096)
    {
        values = new double[Math.Max(16, capacity)];
    }

    public int Count => count;

    public void Add(double value)
    {
        if (count == values.Length)
        {
            Array.Resize(ref values, values.Length * 2);
        }
        values[count++] = value;
        sorted = false;
    }

    public double Mean()
    {
        if (count == 0)
        {
            return double.NaN;
        }
        var sum = 0.0;
        for (var i = 0; i < count; i++)
        {
            sum += values[i];
        }
        return sum / count;
    }

    public double Median() => Percentile(50);

    public double Max() => count == 0 ? double.NaN : Percentile(100);

    /// <summary>The nearest-rank percentile: the smallest sample with at least p% of the samples at or below it.</summary>
    public double Percentile(double p)
    {
        if (count == 0)
        {
            return double.NaN;
        }
        if (!sorted)
        {
            Array.Sort(values, 0, count);
            sorted = true;
        }
        var rank = (int)Math.Ceiling(Math.Clamp(p, 0, 100) / 100.0 * count);
        return values[Math.Clamp(rank - 1, 0, count - 1)];
    }
}
