namespace Minagiri.Platform;

/// <summary>
/// Splits the grid's rows into bands worked on in parallel. Every pass that uses it writes only
/// to its own band's columns (or writes the same value from any thread), so the mesh comes out
/// the same whatever the number of threads.
/// </summary>
internal static class Bands
{
    public static void For(int rows, int bandRows, Action<int, int> body)
    {
        int bands = (rows + bandRows - 1) / bandRows;
        Parallel.For(0, bands, b => body(b * bandRows, Math.Min(rows, (b + 1) * bandRows) - 1));
    }
}
