using System.Runtime.CompilerServices;

namespace Minagiri.Platform;

/// <summary>
/// Pairs of colliders in touch, keyed by their ids (lower first) so the tables iterate the same way every
/// run. Each step marks the pairs it still sees; <see cref="EndUnseen"/> ends the others.
/// </summary>
internal sealed class ContactPairs(ContactKind exit)
{
    struct Pair
    {
        public Collider A, B;
        public int Seen;
    }

    readonly Dictionary<long, Pair> pairs = new();
    int step;

    public void BeginStep() => step++;

    /// <summary>Marks the pair as touching this step; true when it just began.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool See(Collider a, Collider b)
    {
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        ref var pair = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool known);
        pair.Seen = step;
        if (known) return false;
        pair.A = a;
        pair.B = b;
        a.PairCount++;
        b.PairCount++;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EndUnseen(ContactEvents events)
    {
        // Removing while enumerating is allowed for Dictionary.
        foreach (var (key, pair) in pairs)
        {
            if (pair.Seen == step) continue;
            End(key, pair, events);
        }
    }

    /// <summary>Ends every pair of a collider that left the world.</summary>
    public void Forget(Collider c, ContactEvents events)
    {
        if (c.PairCount == 0) return;
        foreach (var (key, pair) in pairs)
            if (pair.A == c || pair.B == c) End(key, pair, events);
    }

    void End(long key, Pair pair, ContactEvents events)
    {
        pairs.Remove(key);
        pair.A.PairCount--;
        pair.B.PairCount--;
        events.Add(exit, pair.A, pair.B, default, default, VelocityOf(pair.B) - VelocityOf(pair.A));
    }

    public void Clear() => pairs.Clear();

    static System.Numerics.Vector3 VelocityOf(Collider c) => c.Body is { IsStatic: false } b ? b.Velocity : default;
}
