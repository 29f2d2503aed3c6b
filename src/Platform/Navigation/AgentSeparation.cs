using System.Numerics;

namespace Minagiri.Platform;

/// <summary>
/// Pushes overlapping agents apart, a share of the overlap per frame, so a crowd sent to one
/// soldier spreads round it instead of piling into one spot. Agents are put in a uniform grid
/// hashed into a table; each agent looks only at the nine cells round its own, so hundreds of
/// agents cost a few neighbours each rather than every pair. Where each agent stands and how wide
/// it is are copied into flat arrays first, so the neighbour loop of a packed crowd reads those
/// instead of chasing every neighbour's agent through memory.
/// </summary>
internal sealed class AgentSeparation
{
    /// <summary>Agents further apart in height than this are on different floors and leave each other alone.</summary>
    const float SameFloor = 1f;

    int[] heads = new int[64];
    int[] next = new int[64];
    int[] cellX = new int[64], cellZ = new int[64];
    Vector3[] at = new Vector3[64];
    float[] radius = new float[64];
    Vector3[] push = new Vector3[64];

    public void Apply(List<NavMeshAgent?> agents, int count, NavMesh mesh, float share)
    {
        if (!(share > 0f)) return;
        share = MathF.Min(share, 1f);
        Prepare(count);
        float widest = 0f;
        for (int i = 0; i < count; i++)
        {
            var a = agents[i];
            if (!NavigationSystem.Walking(a) || a!.radius <= 0f)
            {
                cellX[i] = int.MinValue;
                continue;
            }
            cellX[i] = 0;
            at[i] = a.Position;
            radius[i] = a.radius;
            widest = MathF.Max(widest, a.radius);
        }
        if (widest <= 0f) return;
        float cell = 2f * widest;

        int mask = heads.Length - 1;
        for (int i = 0; i < count; i++)
        {
            if (cellX[i] == int.MinValue) continue;
            int cx = (int)MathF.Floor(at[i].X / cell), cz = (int)MathF.Floor(at[i].Z / cell);
            cellX[i] = cx;
            cellZ[i] = cz;
            int h = Hash(cx, cz) & mask;
            next[i] = heads[h];
            heads[h] = i;
        }

        for (int i = 0; i < count; i++)
        {
            push[i] = Vector3.Zero;
            if (cellX[i] == int.MinValue) continue;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int cx = cellX[i] + dx, cz = cellZ[i] + dz;
                    for (int j = heads[Hash(cx, cz) & mask]; j >= 0; j = next[j])
                    {
                        // The table mixes cells; only agents really in this cell count, so none is met twice.
                        if (j == i || cellX[j] != cx || cellZ[j] != cz) continue;
                        push[i] += Apart(i, j);
                    }
                }
        }

        for (int i = 0; i < count; i++)
            if (push[i] != Vector3.Zero) agents[i]!.Push(mesh, push[i] * share);
    }

    /// <summary>Half the overlap of agent i with agent j, pointing away from j.</summary>
    Vector3 Apart(int i, int j)
    {
        var pa = at[i];
        var pb = at[j];
        if (MathF.Abs(pa.Y - pb.Y) > SameFloor) return Vector3.Zero;
        float dx = pa.X - pb.X, dz = pa.Z - pb.Z;
        float reach = radius[i] + radius[j];
        float d2 = dx * dx + dz * dz;
        if (d2 >= reach * reach) return Vector3.Zero;
        float d = MathF.Sqrt(d2);
        if (d < 1e-4f)
        {
            // Standing on the same spot: part along a direction fixed by the pair, opposite for each.
            float angle = (Math.Min(i, j) * 2.399963f) % (2f * MathF.PI);
            float sign = i < j ? 1f : -1f;
            return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (sign * reach * 0.5f);
        }
        return new Vector3(dx / d, 0f, dz / d) * ((reach - d) * 0.5f);
    }

    static int Hash(int x, int z) => unchecked(x * 73856093 ^ z * 19349663);

    void Prepare(int count)
    {
        if (next.Length < count)
        {
            int size = Math.Max(count, next.Length * 2);
            next = new int[size];
            cellX = new int[size];
            cellZ = new int[size];
            at = new Vector3[size];
            radius = new float[size];
            push = new Vector3[size];
        }
        int table = heads.Length;
        while (table < count * 2) table *= 2;
        if (heads.Length < table) heads = new int[table];
        Array.Fill(heads, -1);
    }
}
