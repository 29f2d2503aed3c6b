using System.Numerics;

namespace Minagiri.Platform;

internal enum ContactKind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

/// <summary>
/// Contact and trigger reports of a step, delivered after it in the order they were found. Each report
/// goes to both colliders: to the behaviours on the collider's object and, when different, on its
/// rigidbody's object. Like the engines the content was made for, disabled behaviours hear them too,
/// so a handler can switch a behaviour on; objects that are inactive or destroyed do not.
/// </summary>
internal sealed class ContactEvents(Engine engine)
{
    struct Report
    {
        public ContactKind Kind;
        public Collider A, B;
        public GameObject? BodyObjectA, BodyObjectB;
        public Rigidbody? RigidbodyA, RigidbodyB;
        public Vector3 Point;
        /// <summary>Pointing towards A, away from B.</summary>
        public Vector3 Normal;
        /// <summary>B's velocity relative to A's.</summary>
        public Vector3 RelativeVelocity;
    }

    readonly List<Report> reports = new();
    readonly Collision collision = new();

    public void Add(ContactKind kind, Collider a, Collider b, Vector3 point, Vector3 normalTowardsA, Vector3 relativeVelocity)
    {
        var ra = a.Body?.Rigidbody;
        var rb = b.Body?.Rigidbody;
        reports.Add(new Report
        {
            Kind = kind,
            A = a,
            B = b,
            RigidbodyA = ra,
            RigidbodyB = rb,
            BodyObjectA = ra != null && ra.gameObject != a.gameObject ? ra.gameObject : null,
            BodyObjectB = rb != null && rb.gameObject != b.gameObject ? rb.gameObject : null,
            Point = point,
            Normal = normalTowardsA,
            RelativeVelocity = relativeVelocity,
        });
    }

    public void Clear() => reports.Clear();

    public void Dispatch()
    {
        try
        {
            // A hook may switch a collider off; the exits that causes join the end of this list.
            for (int i = 0; i < reports.Count; i++)
            {
                var r = reports[i];
                Deliver(r.Kind, r.A.gameObject, r.B, r.RigidbodyB, r.Point, r.Normal, r.RelativeVelocity);
                if (r.BodyObjectA != null) Deliver(r.Kind, r.BodyObjectA, r.B, r.RigidbodyB, r.Point, r.Normal, r.RelativeVelocity);
                Deliver(r.Kind, r.B.gameObject, r.A, r.RigidbodyA, r.Point, -r.Normal, -r.RelativeVelocity);
                if (r.BodyObjectB != null) Deliver(r.Kind, r.BodyObjectB, r.A, r.RigidbodyA, r.Point, -r.Normal, -r.RelativeVelocity);
            }
        }
        finally
        {
            reports.Clear();
        }
    }

    void Deliver(ContactKind kind, GameObject receiver, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (receiver.IsDestroyed || !receiver.activeInHierarchy) return;
        var comps = receiver.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour { Awoken: true } b) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case ContactKind.TriggerExit: b.OnTriggerExit(other); break;
                    default:
                        collision.collider = other;
                        collision.rigidbody = otherBody;
                        collision.point = point;
                        collision.normal = normal;
                        collision.relativeVelocity = relativeVelocity;
                        if (kind == ContactKind.CollisionEnter) b.OnCollisionEnter(collision);
                        else b.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception ex) when (ex is not BehaviourException)
            {
                engine.ReportError(ex, b);
            }
        }
    }
}
