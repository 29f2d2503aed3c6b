using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Minagiri.Platform;

/// <summary>
/// Trigger enter and exit by our own overlap test, once per trigger per step: triggers are not in the
/// engine at all (its solver gives no pair between static or kinematic bodies, nor for sleeping ones, so
/// its contacts could not tell who is inside anyway). Each trigger walks the broad-phase tree for the
/// solid shapes its box touches; triggers meet each other along a sweep of their boxes in x. Shapes are
/// tested exactly (by formula for balls and capsules), honouring the layer matrix. Two pieces of level
/// geometry never report to each other.
/// </summary>
internal sealed class TriggerTracker
{
    struct Sensor
    {
        public ColliderShape Shape;
        public JBoundingBox Box;
        public ShapeOverlap.Placed Placed;
    }

    readonly ContactPairs inside = new(ContactKind.TriggerExit);
    /// <summary>This step's sensing triggers, and their order by the low x of their boxes.</summary>
    Sensor[] sensors = new Sensor[64];
    float[] lowX = new float[64];
    int[] byX = new int[64];
    /// <summary>Tree nodes still to visit; deep enough for any tree of a few thousand shapes, grown if ever not.</summary>
    int[] pending = new int[64];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update(World world, List<Collider> triggers, CollisionMatrix matrix, ContactEvents events)
    {
        inside.BeginStep();
        if (sensors.Length < triggers.Count)
        {
            sensors = new Sensor[triggers.Count * 2];
            lowX = new float[triggers.Count * 2];
            byX = new int[triggers.Count * 2];
        }
        int count = 0;
        for (int t = 0; t < triggers.Count; t++)
        {
            var s = triggers[t].Shape!;
            if (!s.Detects) continue;
            ref var sensor = ref sensors[count++];
            sensor.Shape = s;
            sensor.Box = s.WorldBox();
            sensor.Placed = ShapeOverlap.Place(s);
            SenseSolids(world.DynamicTree, sensor, matrix, events);
        }

        for (int i = 0; i < count; i++)
        {
            lowX[i] = sensors[i].Box.Min.X;
            byX[i] = i;
        }
        Array.Sort(lowX, byX, 0, count);
        for (int i = 0; i < count; i++)
        {
            ref var a = ref sensors[byX[i]];
            for (int j = i + 1; j < count && lowX[j] <= a.Box.Max.X; j++)
            {
                ref var b = ref sensors[byX[j]];
                if (JBoundingBox.Disjoint(a.Box, b.Box) || !Admits(a.Shape, b.Shape, matrix)) continue;
                // The pair is named the same way round whichever comes first along x.
                if (a.Shape.Owner.Id < b.Shape.Owner.Id) Touch(a.Shape, a.Placed, b.Shape, b.Placed, events);
                else Touch(b.Shape, b.Placed, a.Shape, a.Placed, events);
            }
        }
        // Drop the references until the next step.
        Array.Clear(sensors, 0, count);
        inside.EndUnseen(events);
    }

    public void Forget(Collider c, ContactEvents events) => inside.Forget(c, events);

    public void Clear() => inside.Clear();

    /// <summary>
    /// Walks the tree the way its own box query does (so shapes are met in the same order), testing each
    /// leaf as it is found. The engine's query is generic over its result sink and so would be compiled
    /// anew, unoptimised at first, for ours.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SenseSolids(DynamicTree tree, in Sensor sensor, CollisionMatrix matrix, ContactEvents events)
    {
        int root = tree.Root;
        if (root == -1) return;
        var nodes = tree.Nodes;
        var box = new TreeBox(sensor.Box);
        int count = 0;
        pending[count++] = root;
        while (count > 0)
        {
            ref readonly var node = ref nodes[pending[--count]];
            if (node.IsLeaf)
            {
                if (node.Proxy is ColliderShape o && !JBoundingBox.Disjoint(o.WorldBoundingBox, sensor.Box) && Admits(sensor.Shape, o, matrix))
                    Touch(sensor.Shape, sensor.Placed, o, ShapeOverlap.Place(o), events);
                continue;
            }
            if (count + 2 > pending.Length) Array.Resize(ref pending, pending.Length * 2);
            if (!TreeBox.Disjoint(nodes[node.Left].ExpandedBox, box)) pending[count++] = node.Left;
            if (!TreeBox.Disjoint(nodes[node.Right].ExpandedBox, box)) pending[count++] = node.Right;
        }
    }

    /// <summary>Whether the trigger s may report o at all: another body, detecting, not both level geometry, on layers that meet.</summary>
    static bool Admits(ColliderShape s, ColliderShape o, CollisionMatrix matrix) =>
        o.BuiltFor != s.BuiltFor && o.Detects && !(s.IsStatic && o.IsStatic) && matrix.Collides(s.Layer, o.Layer);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Touch(ColliderShape s, in ShapeOverlap.Placed ps, ColliderShape o, in ShapeOverlap.Placed po, ContactEvents events)
    {
        if (ShapeOverlap.Test(s, ps, o, po) && inside.See(s.Owner, o.Owner))
            events.Add(ContactKind.TriggerEnter, s.Owner, o.Owner, default, default, default);
    }
}
