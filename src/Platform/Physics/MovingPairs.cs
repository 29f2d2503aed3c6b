using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Minagiri.Platform;

/// <summary>
/// Which overlapping shapes the engine's tree keeps as candidate pairs: only those with a dynamic body
/// on at least one side. The engine never makes a contact between two kinematic bodies or a kinematic
/// and a static one, yet it would keep every such pair and look at it each step, and a packed crowd of
/// kinematic soldiers standing on the floor makes thousands of them. A body that turns dynamic has its
/// shapes looked up afresh (<see cref="BecameDynamic"/>), so it meets what it already overlaps.
/// </summary>
internal static class MovingPairs
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!World.DefaultDynamicTreeFilter(a, b)) return false;
        if (a is not RigidBodyShape { RigidBody: { } ba } || b is not RigidBodyShape { RigidBody: { } bb }) return true;
        return ba.MotionType == MotionType.Dynamic || bb.MotionType == MotionType.Dynamic;
    }

    /// <summary>The tree found the body's pairs while it could touch nothing it did not move into; find them again.</summary>
    public static void BecameDynamic(RigidBody body)
    {
        var tree = body.World.DynamicTree;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++) tree.Update(shapes[i]);
    }
}
