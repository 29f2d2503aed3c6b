using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Content.Stages;

/// <summary>
/// Where the members of a group stand: each member takes the next of its boxes in turn, and the
/// members that share a box stand on an even grid across it, set down on the navigation mesh.
/// </summary>
public static class CastPlacement
{
    /// <summary>How far a grid point may be moved to reach the mesh (a point inside a desk or a pillar moves off it).</summary>
    public const float SnapReach = 2.5f;

    /// <summary>The box each member of a group stands in, members listed entry by entry.</summary>
    public static List<string> BoxesOf(IEnumerable<(int Count, List<string> Boxes)> entries)
    {
        var boxes = new List<string>();
        foreach (var (count, list) in entries)
            for (int i = 0; i < count; i++) boxes.Add(list[i % list.Count]);
        return boxes;
    }

    /// <summary>A standing point on the mesh for every member, in the order of <paramref name="boxes"/>.</summary>
    public static Vector3[] Spots(IReadOnlyList<string> boxes, TownPlaces places, NavMesh mesh, string group)
    {
        var spots = new Vector3[boxes.Count];
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var b in boxes) counts[b] = counts.GetValueOrDefault(b) + 1;
        var taken = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = places.Box(boxes[i]);
            int k = taken.GetValueOrDefault(box.Name);
            taken[box.Name] = k + 1;
            var p = GridPoint(box, k, counts[box.Name]);
            if (!mesh.SamplePosition(p, SnapReach, out var hit))
                throw new ContentException(StageCast.FileName, 0, $"{group}: no walkable floor near {p} in {box.Name}");
            spots[i] = hit;
        }
        return spots;
    }

    /// <summary>The k-th of n points on a grid across the box at morale 0, keeping off its edges.</summary>
    public static Vector3 GridPoint(PlaceBox box, int k, int n)
    {
        int cols = (int)MathF.Ceiling(MathF.Sqrt(n));
        int rows = (n + cols - 1) / cols;
        var (x0, x1) = box.XSpan(0f);
        var (z0, z1) = box.ZSpan(0f);
        float tx = (k % cols + 0.5f) / cols, tz = (k / cols + 0.5f) / rows;
        return new Vector3(x0 + (x1 - x0) * tx, box.Y, z0 + (z1 - z0) * tz);
    }
}
