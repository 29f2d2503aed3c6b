using Jitter2;
using Jitter2.Collision;

namespace Minagiri.Platform;

/// <summary>
/// Trigger enter and exit by our own overlap test, once per trigger per step: the engine's solver gives
/// no pair between a static or kinematic trigger and static or kinematic bodies, and none for sleeping
/// bodies, so its contacts cannot tell who is inside. Each trigger asks the broad-phase tree for what its
/// box touches and tests the shapes exactly, honouring the layer matrix. Two pieces of level geometry
/// never report to each other.
/// </summary>
internal sealed class TriggerTracker
{
    readonly ContactPairs inside = new(ContactKind.TriggerExit);
    readonly List<IDynamicTreeProxy> candidates = new();

    public void Update(World world, List<Collider> triggers, CollisionMatrix matrix, ContactEvents events)
    {
        inside.BeginStep();
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var s = trigger.Shape!;
            if (!s.Detects) continue;
            var body = s.RigidBody;
            candidates.Clear();
            world.DynamicTree.Query(candidates, s.WorldBoundingBox);
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not ColliderShape o || o.RigidBody == body || !o.Detects) continue;
                if (s.IsStatic && o.IsStatic) continue;
                // Of two triggers, the one with the lower id tests the pair.
                if (o.IsTrigger && o.Owner.Id < trigger.Id) continue;
                if (!matrix.Collides(s.Layer, o.Layer)) continue;
                var other = o.RigidBody;
                if (!NarrowPhase.Overlap(s, o, body.Orientation, other.Orientation, body.Position, other.Position)) continue;
                if (inside.See(trigger, o.Owner))
                    events.Add(ContactKind.TriggerEnter, trigger, o.Owner, default, default, default);
            }
        }
        candidates.Clear();
        inside.EndUnseen(events);
    }

    public void Forget(Collider c, ContactEvents events) => inside.Forget(c, events);

    public void Clear() => inside.Clear();
}
