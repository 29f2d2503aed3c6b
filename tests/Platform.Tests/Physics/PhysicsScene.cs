using System.Numerics;
using Minagiri.Platform;

namespace Minagiri.Tests;

/// <summary>A bare engine with physics and builders for the usual props: floor, boxes, balls, capsules, walls.</summary>
internal sealed class PhysicsScene
{
    public readonly EngineFixture Fixture = new();
    public Engine Engine => Fixture.Engine;
    public Scene Scene => Fixture.Scene;
    public PhysicsSystem Physics => PhysicsSystem.Of(Engine);

    public void Step(int frames = 1) => Fixture.Step(frames);
    public void Seconds(float seconds) => Fixture.Step((int)MathF.Round(seconds * 60f));

    /// <summary>A 40 x 1 x 40 slab of level geometry whose top face is at <paramref name="top"/>.</summary>
    public GameObject Floor(float top = 0f, int layer = 0)
    {
        var o = Scene.Build("floor");
        o.layer = layer;
        o.transform.position = new Vector3(0f, top - 0.5f, 0f);
        o.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        Scene.Add(o);
        return o;
    }

    public GameObject Box(Vector3 position, string name = "box", bool kinematic = false, int layer = 0, bool body = true, float mass = 1f)
    {
        var o = Scene.Build(name);
        o.layer = layer;
        o.transform.position = position;
        o.AddComponent<BoxCollider>();
        if (body)
        {
            var rb = o.AddComponent<Rigidbody>();
            rb.isKinematic = kinematic;
            rb.mass = mass;
        }
        Scene.Add(o);
        return o;
    }

    public GameObject Ball(Vector3 position, float radius = 0.25f, string name = "ball", int layer = 0, bool gravity = true)
    {
        var o = Scene.Build(name);
        o.layer = layer;
        o.transform.position = position;
        o.AddComponent<SphereCollider>().radius = radius;
        o.AddComponent<Rigidbody>().useGravity = gravity;
        Scene.Add(o);
        return o;
    }

    /// <summary>A standing capsule of radius 0.35 and height 1.8 with its feet at <paramref name="feet"/>, like a soldier.</summary>
    public GameObject Soldier(Vector3 feet, string name = "soldier", int layer = 15, bool kinematic = true)
    {
        var o = Scene.Build(name);
        o.layer = layer;
        o.transform.position = feet;
        var cap = o.AddComponent<CapsuleCollider>();
        cap.radius = 0.35f;
        cap.height = 1.8f;
        cap.center = new Vector3(0f, 0.9f, 0f);
        var rb = o.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.freezeRotation = true;
        Scene.Add(o);
        return o;
    }

    /// <summary>A static trigger box of the given size centred at <paramref name="center"/>.</summary>
    public GameObject TriggerVolume(Vector3 center, Vector3 size, string name = "volume", int layer = 0)
    {
        var o = Scene.Build(name);
        o.layer = layer;
        o.transform.position = center;
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        Scene.Add(o);
        return o;
    }

    /// <summary>A contact log on an object that is already live.</summary>
    public static ContactLog Log(GameObject o)
    {
        var log = o.AddComponent<ContactLog>();
        return log;
    }
}

/// <summary>Writes every contact hook it hears as "kind:other", for example "enter:floor" or "trigger-exit:ball".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Copies = new();

    public int Count(string entry) => Events.FindAll(e => e == entry).Count;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("enter:" + collision.gameObject.name);
        Copies.Add(new Collision
        {
            collider = collision.collider,
            rigidbody = collision.rigidbody,
            point = collision.point,
            normal = collision.normal,
            relativeVelocity = collision.relativeVelocity,
        });
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("exit:" + collision.gameObject.name);
    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger-enter:" + other.gameObject.name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger-exit:" + other.gameObject.name);
}
