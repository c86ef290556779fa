/*
 * Collects one figure's samples and formats them as a line with median, p95 and a verdict against
 * the target.
 */
namespace FrameBench;

/// <summary>One measured figure: its samples over the runs and the target it is held to.</summary>
sealed class Figure(string name, string unit, double target, bool higherIsBetter = false)
{
    readonly List<double> samples = new();

    public string Name { get; } = name;
    /// <summary>
    /// NaN marks a run that was skipped; dropping it here keeps the run count and the median to
    /// real measurements.
    /// </summary>
    public void Add(double value) { if (double.IsFinite(value)) samples.Add(value); }

    /// <summary>
    /// With 3 samples the median is index 1 and the p95 index (int)2.85 = 2, the largest.
    /// </summary>
    static double Pick(List<double> sorted, double q) => sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * q))];

    public string Line()
    {
        var s = samples.OrderBy(v => v).ToList();
        double median = Pick(s, 0.5), p95 = Pick(s, 0.95);
        string figures = $"{Name,-62} median {median,9:0.###} {unit,-6} p95 {p95,9:0.###}";
        if (double.IsInfinity(target)) return $"{figures}  no target  [{s.Count} runs]";
        string verdict = s.Count == 0 ? "not measured" : (higherIsBetter ? median >= target : median <= target) ? "meets" : "misses";
        string cmp = higherIsBetter ? ">=" : "<=";
        return $"{figures}  target {cmp} {target:0.###} {unit}  [{verdict}, {s.Count} runs]";
    }
}
