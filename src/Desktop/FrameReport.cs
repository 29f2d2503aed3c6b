namespace Minagiri.Desktop;

public static class FrameReport
{
    public static void Print(List<double> millis)
    {
        if (millis.Count == 0) return;
        var sorted = millis.ToArray();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        double p95 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
        Console.Out.WriteLine($"frame-time median: {median:F2} ms (p95 {p95:F2} ms, {sorted.Length} frames)");
    }
}
