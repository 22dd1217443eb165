/*
 * Supplies the stopwatch, the percentiles and the output line that the figures share.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Takes times and prints figures beside their goals.</summary>
internal static class Report
{
    public const double Megabyte = 1024 * 1024;

    /// <summary>
    /// A figure equal to its limit is within it; NaN compares as false and so prints MISSES.
    /// </summary>
    public static void Print(string what, double figure, string unit, double limit, string detail = "") => Console.WriteLine(
        $"{what,-46}{figure,8:0.00} {unit,-3} {(figure <= limit ? "within" : "MISSES")} {limit,-6:0.##} {detail}".TrimEnd());

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(int runs, Func<double> measure) => Enumerable.Range(0, runs).Select(_ => measure()).Percentile(50);

    public static double Percentile(this IEnumerable<double> figures, int percent)
    {
        var sorted = figures.Order().ToArray();
        // Nearest rank, without interpolation: 50 percent of five figures gives index 2, the
        // third. An empty sequence throws.
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }
}
