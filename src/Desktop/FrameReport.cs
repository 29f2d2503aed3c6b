namespace Minagiri.Desktop;

/// <summary>
/// What --report-frames prints on exit: the median and 95th-percentile frame time of the whole run, and
/// of its last minute with the fewest soldiers alive during it (a battle's armies grow for minutes, so
/// the last minute is the one that shows the crowd at its size).
/// </summary>
public static class FrameReport
{
    public const int LastMinute = 3600;

    public static void Print(List<double> millis, List<int> soldiersAlive)
    {
        if (millis.Count == 0) return;
        var (median, p95) = Spread(millis.ToArray());
        Console.Out.WriteLine($"frame-time median: {median:F2} ms (p95 {p95:F2} ms, {millis.Count} frames)");
        if (millis.Count <= LastMinute) return;
        var (lastMedian, lastP95) = Spread(millis.GetRange(millis.Count - LastMinute, LastMinute).ToArray());
        int fewest = soldiersAlive.GetRange(soldiersAlive.Count - LastMinute, LastMinute).Min();
        Console.Out.WriteLine($"last {LastMinute} frames: median {lastMedian:F2} ms (p95 {lastP95:F2} ms), fewest soldiers alive {fewest}");
    }

    static (double Median, double P95) Spread(double[] sorted)
    {
        Array.Sort(sorted);
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]);
    }
}
