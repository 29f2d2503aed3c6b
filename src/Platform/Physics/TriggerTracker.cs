using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Minagiri.Platform;

/// <summary>
/// Trigger enter and exit by our own overlap test, once per trigger per step: the engine's solver gives
/// no pair between a static or kinematic trigger and static or kinematic bodies, and none for sleeping
/// bodies, so its contacts cannot tell who is inside. Each trigger asks the broad-phase tree for what its
/// box touches and tests the shapes exactly (by formula for balls and capsules), honouring the layer
/// matrix. Two pieces of level geometry never report to each other.
/// </summary>
internal sealed class TriggerTracker
{
    readonly ContactPairs inside = new(ContactKind.TriggerExit);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update(World world, List<Collider> triggers, CollisionMatrix matrix, ContactEvents events)
    {
        inside.BeginStep();
        var sink = new Candidates(inside, matrix, events);
        for (int t = 0; t < triggers.Count; t++)
        {
            var s = triggers[t].Shape!;
            if (!s.Detects) continue;
            sink.Trigger = s;
            sink.Placed = ShapeOverlap.Place(s);
            world.DynamicTree.Query(ref sink, s.WorldBoundingBox);
        }
        inside.EndUnseen(events);
    }

    public void Forget(Collider c, ContactEvents events) => inside.Forget(c, events);

    public void Clear() => inside.Clear();

    /// <summary>Tests each shape the tree finds in a trigger's box as it is found, so no list of candidates has to grow.</summary>
    struct Candidates(ContactPairs inside, CollisionMatrix matrix, ContactEvents events) : ISink<IDynamicTreeProxy>
    {
        public ColliderShape Trigger = null!;
        public ShapeOverlap.Placed Placed;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(in IDynamicTreeProxy proxy)
        {
            var s = Trigger;
            if (proxy is not ColliderShape o || o.RigidBody == s.RigidBody || !o.Detects) return;
            if (s.IsStatic && o.IsStatic) return;
            // Of two triggers, the one with the lower id tests the pair.
            if (o.IsTrigger && o.Owner.Id < s.Owner.Id) return;
            if (!matrix.Collides(s.Layer, o.Layer)) return;
            if (!ShapeOverlap.Test(s, Placed, o, ShapeOverlap.Place(o))) return;
            if (inside.See(s.Owner, o.Owner))
                events.Add(ContactKind.TriggerEnter, s.Owner, o.Owner, default, default, default);
        }
    }
}
