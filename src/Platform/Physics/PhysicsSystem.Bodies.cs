using Jitter2.Collision.Shapes;

namespace Minagiri.Platform;

// Which body each collider belongs to. Components only report changes here; the world itself changes in
// Sync, before a step or a query, so no body comes or goes while the engine steps or hooks are called.
public sealed partial class PhysicsSystem
{
    readonly List<PhysicsBody> moving = new();
    readonly List<PhysicsBody> fixedBodies = new();
    /// <summary>
    /// Bodies of objects switched off (an item hidden while its in-hand model shows), out of the simulation
    /// with no shapes: switching the object on again takes its body back instead of making a new one.
    /// </summary>
    readonly List<PhysicsBody> resting = new();
    readonly ShapeRegistry shapes = new();
    readonly List<Rigidbody> changedRigidbodies = new();
    readonly List<Collider> changedColliders = new();
    readonly List<PhysicsBody> reshape = new();
    readonly List<Collider> colliderScratch = new();
    readonly List<RigidBodyShape> shapeScratch = new();
    int nextColliderId = 1;
    bool pending;

    internal void ColliderChanged(Collider c)
    {
        if (c.Id == 0) c.Id = nextColliderId++;
        if (!c.Queued)
        {
            c.Queued = true;
            changedColliders.Add(c);
        }
        pending = true;
    }

    internal void RigidbodyChanged(Rigidbody r)
    {
        if (!r.Queued)
        {
            r.Queued = true;
            changedRigidbodies.Add(r);
        }
        pending = true;
    }

    internal void BodyShapesChanged(PhysicsBody b)
    {
        if (!b.ShapesDirty)
        {
            b.ShapesDirty = true;
            reshape.Add(b);
        }
        pending = true;
    }

    /// <summary>Brings the world up to date with the scene. Cheap when nothing changed.</summary>
    internal void Sync()
    {
        if (!pending) return;

        // Each pass may queue work for the later ones (a new body claims the colliders below it), never for an earlier one.
        for (int i = 0; i < changedRigidbodies.Count; i++)
        {
            var r = changedRigidbodies[i];
            r.Queued = false;
            if (r.Live && r.Body == null) AddMovingBody(r);
            else if (!r.Live && r.Body != null) RemoveMovingBody(r);
            else if (!r.Live && r.Resting != null && r.gameObject.IsDestroyed) DropResting(r);
        }
        changedRigidbodies.Clear();

        for (int i = 0; i < changedColliders.Count; i++)
        {
            var c = changedColliders[i];
            c.Queued = false;
            Resolve(c);
        }
        changedColliders.Clear();

        for (int i = 0; i < reshape.Count; i++)
        {
            var b = reshape[i];
            if (b.ShapesDirty && b.Native.IsValid) b.RebuildShapes(shapes, shapeScratch);
            b.ShapesDirty = false;
        }
        reshape.Clear();
        pending = false;
    }

    void AddMovingBody(Rigidbody r)
    {
        var b = r.Resting;
        if (b != null)
        {
            TakeOut(b, resting);
            r.Resting = null;
            b.Wake();
        }
        else b = new PhysicsBody(this, world, r.transform, r);
        b.Index = moving.Count;
        moving.Add(b);
        r.Body = b;
        // Colliders below it may have been level geometry or part of a body further up.
        colliderScratch.Clear();
        r.gameObject.GetComponentsInChildren(colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++) ColliderChanged(colliderScratch[i]);
        colliderScratch.Clear();
    }

    void RemoveMovingBody(Rigidbody r)
    {
        var b = r.Body!;
        // Its colliders leave with it; any still live and switched on find their new owner later in this pass.
        for (int i = b.Colliders.Count - 1; i >= 0; i--)
        {
            var c = b.Colliders[i];
            Detach(c, stillInWorld: c.Live && c.enabled);
            ColliderChanged(c);
        }
        for (int i = 0; i < b.Standby.Count; i++)
        {
            var c = b.Standby[i];
            c.WaitsOn = null;
            c.Parked = null;
            ColliderChanged(c);
        }
        b.Standby.Clear();
        TakeOut(b, moving);
        r.Body = null;
        r.ForgetMotion();
        if (r.gameObject.IsDestroyed)
        {
            world.Remove(b.Native);
            return;
        }
        b.Rest();
        b.Index = resting.Count;
        resting.Add(b);
        r.Resting = b;
    }

    /// <summary>A switched-off object was destroyed: its resting body leaves the world.</summary>
    void DropResting(Rigidbody r)
    {
        var b = r.Resting!;
        TakeOut(b, resting);
        r.Resting = null;
        world.Remove(b.Native);
    }

    void Resolve(Collider c)
    {
        bool wanted = c.Live && c.enabled;
        // A switched-off trigger on a body keeps its shape built there, so switching it on again is cheap.
        bool waits = c.Live && !c.enabled && c.isTrigger;
        PhysicsBody? owner = wanted || waits ? c.gameObject.GetComponentInParent<Rigidbody>()?.Body : null;
        if (c.Body != null)
        {
            if (wanted && (owner == null ? c.Body.IsStatic : c.Body == owner))
            {
                if (c.ShapeStale) BodyShapesChanged(c.Body);
                return;
            }
            Detach(c, stillInWorld: wanted);
        }
        if (c.WaitsOn != null && !(waits && c.WaitsOn == owner)) c.WaitsOn.StopWaiting(c);
        if (waits && owner != null)
        {
            owner.Wait(c);
            return;
        }
        if (!wanted)
        {
            c.Parked = null;
            return;
        }
        if (owner == null)
        {
            owner = new PhysicsBody(this, world, c.transform, null) { Index = fixedBodies.Count };
            fixedBodies.Add(owner);
        }
        owner.Colliders.Add(c);
        c.Body = owner;
        if (c.isTrigger && !owner.IsStatic && !owner.ShapesDirty) owner.AttachTrigger(c, shapes);
        else BodyShapesChanged(owner);
    }

    /// <summary>Takes the collider off its body; one leaving the world ends its contacts and overlaps now.</summary>
    void Detach(Collider c, bool stillInWorld)
    {
        var b = c.Body!;
        if (!stillInWorld)
        {
            contacts.Forget(c, events);
            overlaps.Forget(c, events);
        }
        c.Body = null;
        if (b.IsStatic)
        {
            // A piece of level geometry is one collider: its body goes with it.
            if (c.Shape != null) shapes.Remove(c.Shape);
            c.Shape = null;
            b.Colliders.Remove(c);
            RemoveBody(b, fixedBodies);
        }
        else if (b.Release(c, shapes)) BodyShapesChanged(b);
    }

    void RemoveBody(PhysicsBody b, List<PhysicsBody> list)
    {
        TakeOut(b, list);
        world.Remove(b.Native);
    }

    static void TakeOut(PhysicsBody b, List<PhysicsBody> list)
    {
        int last = list.Count - 1;
        var moved = list[last];
        list[b.Index] = moved;
        moved.Index = b.Index;
        list.RemoveAt(last);
    }

    /// <summary>Empties the world for a scene load; objects kept through the load come back at the next step.</summary>
    void Clear()
    {
        colliderScratch.Clear();
        var keptBodies = new List<Rigidbody>();
        ForgetAll(moving, keptBodies);
        ForgetAll(fixedBodies, keptBodies);
        foreach (var b in resting) b.Rigidbody!.Resting = null;
        foreach (var r in changedRigidbodies) { r.Queued = false; if (r.Live && Scene.SurvivesLoad(r.gameObject)) keptBodies.Add(r); }
        foreach (var c in changedColliders) { c.Queued = false; if (c.Live && Scene.SurvivesLoad(c.gameObject)) colliderScratch.Add(c); }
        changedRigidbodies.Clear();
        changedColliders.Clear();
        reshape.Clear();
        moving.Clear();
        fixedBodies.Clear();
        resting.Clear();
        shapes.Clear();
        contacts.Clear();
        overlaps.Clear();
        events.Clear();
        world.Clear();
        pending = false;

        foreach (var r in keptBodies) RigidbodyChanged(r);
        foreach (var c in colliderScratch) ColliderChanged(c);
        colliderScratch.Clear();
    }

    Scene Scene => engine.Scene;

    void ForgetAll(List<PhysicsBody> bodies, List<Rigidbody> keptBodies)
    {
        foreach (var b in bodies)
        {
            foreach (var c in b.Standby)
            {
                c.WaitsOn = null;
                c.Parked = null;
                if (c.Live && Scene.SurvivesLoad(c.gameObject)) colliderScratch.Add(c);
            }
            foreach (var c in b.Colliders)
            {
                c.Body = null;
                c.Shape = null;
                c.Parked = null;
                c.PairCount = 0;
                if (c.Live && Scene.SurvivesLoad(c.gameObject)) colliderScratch.Add(c);
            }
            if (b.Rigidbody is { } r)
            {
                r.Body = null;
                r.ForgetMotion();
                if (r.Live && Scene.SurvivesLoad(r.gameObject)) keptBodies.Add(r);
            }
        }
    }
}
