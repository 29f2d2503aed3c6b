using System.Numerics;
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Content.Stages;

/// <summary>
/// The cast with every member's box and standing point worked out. The shipped plan is worked out
/// once: the mesh queries keep search marks on the shared mesh, so they must not run while games
/// on other threads walk it.
/// </summary>
public sealed class StagePlan
{
    static readonly Lazy<StagePlan> shipped = new(() => Make(StageCast.Shipped, TownLoader.Shipped, TownDressing.Navigation));

    public static StagePlan Shipped => shipped.Value;

    StagePlan(StageCastFileData cast) => Cast = cast;

    public StageCastFileData Cast { get; }

    /// <summary>Per group, the box and the point of each member: captains first, entry by entry, then rank-and-file.</summary>
    public Dictionary<string, (List<string> Boxes, Vector3[] Spots)> Members { get; } = new(StringComparer.Ordinal);

    public static StagePlan Make(StageCastFileData cast, TownLayout layout, NavMesh mesh)
    {
        var plan = new StagePlan(cast);
        foreach (var g in cast.Groups)
        {
            var entries = new List<(int Count, List<string> Boxes)>();
            foreach (var c in g.Captains) entries.Add((c.Count, c.Boxes));
            foreach (var s in g.Soldiers) entries.Add((s.Count, s.Boxes));
            var boxes = CastPlacement.BoxesOf(entries);
            lock (mesh) plan.Members.Add(g.Name, (boxes, CastPlacement.Spots(boxes, layout.Places, mesh, g.Name)));
        }
        return plan;
    }
}
