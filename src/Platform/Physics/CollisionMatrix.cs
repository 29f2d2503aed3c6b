using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Minagiri.Platform;

/// <summary>
/// Which layers collide with which: symmetric, every pair on at start. As the world's broad-phase filter
/// it also keeps bodies with detection off out of the contact solver.
/// Read from the solver's worker threads when stepping multi-threaded; written only between steps.
/// </summary>
internal sealed class CollisionMatrix : IBroadPhaseFilter
{
    readonly uint[] masks = new uint[LayerNames.Count];

    public CollisionMatrix() => Array.Fill(masks, uint.MaxValue);

    public bool Collides(int a, int b) => ((masks[a] >> b) & 1u) != 0;

    /// <summary>True when the pair's setting changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        if ((uint)a >= LayerNames.Count) throw new ArgumentOutOfRangeException(nameof(a), a, "layers are 0..31");
        if ((uint)b >= LayerNames.Count) throw new ArgumentOutOfRangeException(nameof(b), b, "layers are 0..31");
        if (Collides(a, b) == collide) return false;
        if (collide) { masks[a] |= 1u << b; masks[b] |= 1u << a; }
        else { masks[a] &= ~(1u << b); masks[b] &= ~(1u << a); }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
        return sa.Solid && sb.Solid && Collides(sa.Layer, sb.Layer);
    }
}
