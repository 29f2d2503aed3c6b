using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// A put-down item leaves the hand solid again. Let go where the hand held it, a wide piece such as a
// wall stands through the leader's own body, and the solver, pushing the two apart, drives her down
// into the ground; pressed again and again she sinks through it. So the item is set down ahead of her,
// its nearest face clear of her body.
public partial class player
{
    /// <summary>The gap left between the leader's body and the face of an item she sets down.</summary>
    const float SetDownClearance = 0.05f;

    /// <summary>Moves <paramref name="item"/> along the leader's facing until its box no longer reaches her body.</summary>
    void SetDownClear(GameObject item)
    {
        if (item.GetComponent<BoxCollider>() is not { } box) return;
        var forward = tr.forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);

        var rotation = item.transform.rotation;
        var half = box.size * item.transform.lossyScale * 0.5f;
        float reach = MathF.Abs(Vector3.Dot(forward, Vector3.Transform(Vector3.UnitX, rotation))) * MathF.Abs(half.X)
            + MathF.Abs(Vector3.Dot(forward, Vector3.Transform(Vector3.UnitY, rotation))) * MathF.Abs(half.Y)
            + MathF.Abs(Vector3.Dot(forward, Vector3.Transform(Vector3.UnitZ, rotation))) * MathF.Abs(half.Z);
        var centre = item.transform.TransformPoint(box.center);
        float ahead = Vector3.Dot(centre - tr.position, forward);
        float needed = reach + Body().radius + SetDownClearance;
        if (ahead < needed) item.transform.position += forward * (needed - ahead);
    }
}
