using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Minagiri.Platform;

/// <summary>
/// Collision enter and exit from the engine's contact table: a pair of colliders touches while their
/// contact keeps at least one intact point, or had one that the step's solve pushed against. Reading the
/// table after the step (instead of the engine's begin/end events) also covers sleeping bodies, bodies
/// removed without an end event, and shapes that were rebuilt under a touching pair.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>The usage mask keeps the points the last solve used four bits above the points still valid.</summary>
    const int SolvedShift = 4;

    readonly ContactPairs touching = new(ContactKind.CollisionExit);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update(World world, ShapeRegistry shapes, ContactEvents events)
    {
        touching.BeginStep();
        var all = world.RawData.Contacts;
        for (int i = 0; i < all.Length; i++)
        {
            ref ContactData data = ref all[i];
            // A point the solver used this step counts though it broke as the bodies moved apart: a fast
            // throw that bounces off a body within one step still struck it.
            uint touched = (data.UsageMask | (data.UsageMask >> SolvedShift)) & ContactData.MaskContactAll;
            if (touched == 0) continue;
            // The contact's first body carries the shape with the lower id (Key1).
            if (!shapes.TryGetValue(data.Key.Key1, out var s1) || !shapes.TryGetValue(data.Key.Key2, out var s2)) continue;
            if (!touching.See(s1.Owner, s2.Owner)) continue;

            ref ContactData.Contact c = ref FirstTouching(ref data, touched);
            Vector3 normal = c.Normal; // from the first body towards the second
            Vector3 point = (Vector3)s1.RigidBody.Position + (Vector3)c.RelativePosition1;
            events.Add(ContactKind.CollisionEnter, s1.Owner, s2.Owner, point, -normal,
                VelocityBeforeStep(s2) - VelocityBeforeStep(s1));
        }
        touching.EndUnseen(events);
    }

    public void Forget(Collider c, ContactEvents events) => touching.Forget(c, events);

    public void Clear() => touching.Clear();

    static Vector3 VelocityBeforeStep(ColliderShape s) => s.Owner.Body?.VelocityBeforeStep ?? Vector3.Zero;

    static ref ContactData.Contact FirstTouching(ref ContactData d, uint touched)
    {
        if ((touched & ContactData.MaskContact0) != 0) return ref d.Contact0;
        if ((touched & ContactData.MaskContact1) != 0) return ref d.Contact1;
        if ((touched & ContactData.MaskContact2) != 0) return ref d.Contact2;
        return ref d.Contact3;
    }
}
