namespace Cragrunner.Bench;

/// <summary>Summaries of measured values.</summary>
internal static class Figures
{
    internal static double Median(IReadOnlyList<double> values) => Percentile(values, 50);

    internal static double Mean(IReadOnlyList<double> values) => values.Count == 0 ? double.NaN : values.Average();

    /// <summary>The value under which the given percentage of the values lie (nearest rank).</summary>
    internal static double Percentile(IReadOnlyList<double> values, double percent)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }

        double[] sorted = [.. values.Order()];
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
