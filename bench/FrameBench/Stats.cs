/*
 * Takes the median and 95th percentile from a sorted copy, so the caller's list keeps its order;
 * an empty list gives NaN.
 */
namespace FrameBench;

static class Stats
{
    public static double Median(IReadOnlyList<double> v) => Pick(v, 0.5);
    public static double P95(IReadOnlyList<double> v) => Pick(v, 0.95);

    static double Pick(IReadOnlyList<double> v, double q)
    {
        if (v.Count == 0) return double.NaN;
        var a = v.ToArray();
        Array.Sort(a);
        return a[Math.Min(a.Length - 1, (int)(a.Length * q))];
    }
}
